/*
 * Builds a demonstration scene entirely in code. Build makes the camera first, because the sky is
 * sized and placed from it, then adds the level, crates, sparks, a first puppet and the interface.
 * The level is laid down twice, as collision boxes and as sprite tiles, and the two must describe
 * the same outline. Puppets come from the Rig table, which supplies names, sprites, draw order,
 * joint positions and parents to DropZombie. After Build returns, the button's click handler calls
 * DropZombie again for each further puppet.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Desktop;

/// <summary>
/// The engine at work before the game's own scenes stand: a jointed zombie puppet tumbling down a slope among crates,
/// sparks, outlined lettering and a button that drops another puppet.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";
    /// <summary>
    /// Logged by the click handler just before the puppet is built, so it appears even if building
    /// then throws.
    /// </summary>
    public const string DropMessage = "A zombie was dropped.";

    /// <summary>
    /// Serves as both the camera's background and the outline of the lettering, so a change here
    /// shows in both.
    /// </summary>
    private static readonly Color Plum = Color.FromHex("#241A2E");

    /// <summary>The puppet's parts, back to front, with the joint each turns about in the drawing's units and its parent.</summary>
    private static readonly (string Part, float X, float Y, string? Parent)[] Rig =
    [
        ("UpperArmBack", 140, 212, "Torso"), ("LowerArmBack", 140, 284, "UpperArmBack"), ("HandBack", 140, 352, "LowerArmBack"),
        ("UpperLegBack", 176, 326, "Torso"), ("LowerLegBack", 176, 398, "UpperLegBack"), ("FootBack", 176, 470, "LowerLegBack"),
        ("Torso", 200, 322, null),
        ("UpperLegFront", 226, 326, "Torso"), ("LowerLegFront", 226, 398, "UpperLegFront"), ("FootFront", 226, 470, "LowerLegFront"),
        ("Head", 200, 186, "Torso"),
        ("UpperArmFront", 262, 212, "Torso"), ("LowerArmFront", 262, 284, "UpperArmFront"), ("HandFront", 262, 352, "LowerArmFront"),
    ];

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -20);
        var view = camera.Add(new Camera { orthographicSize = 6, backgroundColor = Plum });
        MakeSky(view);
        MakeGround();
        // Crates are 1.5 units square, so a centre at y -3.2 puts the underside at -3.95, just
        // above the ground at -4. The third crate straddles the gap between the first two and
        // starts 0.1 above them, so that none overlap when physics begins.
        MakeCrate(new Vector3(1.5f, -3.2f, 0));
        MakeCrate(new Vector3(3.2f, -3.2f, 0));
        MakeCrate(new Vector3(2.4f, -1.6f, 0));
        MakeCrate(new Vector3(-9, -0.2f, 0));
        MakeSparks();
        // The position is that of the puppet's feet: they start 4.5 units above the plateau's top
        // at y -1, and the velocity carries the puppet right, towards the slope.
        DropZombie(new Vector3(-8.5f, 3.5f, 0), new Vector3(3, 0, 0));
        MakeInterface();
    }

    private static void MakeSky(Camera camera)
    {
        var sky = new SceneObject("Sky", camera.Transform);
        // One unit nearer than the far clip plane, so the sky lies behind the scene without being
        // clipped. As a child of the camera it moves along with it.
        sky.Transform.LocalPosition = new Vector3(0, 0, camera.farClipPlane - 1);
        var material = new Material(ShaderNames.SkyGradient, "Sky");
        material.SetColor("_TopColor", Color.FromHex("#3E2C6B"));
        material.SetColor("_BottomColor", Color.FromHex("#FFB36A"));
        // The quad covers a 16:9 view with one unit to spare: an orthographic size of 6 gives a
        // height of 13 and a width of about 22.3. It is measured once, so a later change of the
        // camera's size does not resize it.
        sky.Add(new MeshRenderer
        {
            sharedMesh = Mesh.Quad(new Vector2(camera.orthographicSize * 2 * 16f / 9 + 1, camera.orthographicSize * 2 + 1), new Vector2(0.5f)),
            SharedMaterial = material,
        });
    }

    /// <summary>A plateau on the left, a slope of three cells down to the ground, and the ground.</summary>
    private static void MakeGround()
    {
        var level = new SceneObject("Level");
        StaticBox(level, new Vector3(0, -5, 0), new Vector3(24, 2, 2), 0);
        StaticBox(level, new Vector3(-9, -2.5f, 0), new Vector3(6, 3, 2), 0);
        // The slope's surface runs from (-6, -1) to (-3, -4), with its middle at (-4.5, -2.5). The
        // box is 2 thick, so its centre is moved one unit down and left, at right angles to the
        // surface, to bring its upper face onto that line.
        var slopeCentre = new Vector3(-4.5f, -2.5f, 0) - new Vector3(1, 1, 0) / MathF.Sqrt(2);
        StaticBox(level, slopeCentre, new Vector3(3 * MathF.Sqrt(2), 2, 2), -45);

        for (var x = -12; x < 12; x++)
        {
            // The height of the column's left edge; slope columns fall one cell across their width.
            var top = x < -6 ? -1 : x < -3 ? -1 - (x + 6) : -4;
            var sloped = x is >= -6 and < -3;
            // In a slope column the highest cell is left for the slope tile. Column -4 has a top
            // of -3, so full tiles fill rows -6 and -5 and the slope tile takes row -4.
            var filled = sloped ? top - 1 : top;
            for (var y = -6; y < filled; y++)
                Tile(level, y == filled - 1 && !sloped ? "Top" : "Full", x, y, flip: false);
            if (sloped)
                Tile(level, "Slope", x, top - 1, flip: true);
        }
    }

    private static void Tile(SceneObject level, string name, int x, int y, bool flip)
    {
        var tile = new SceneObject($"{name} {x},{y}", level.Transform);
        // x and y name the cell's lower left corner; the half units move the tile to the cell's
        // centre. Tiles carry no collider, so moving one does not change what bodies hit.
        tile.Transform.LocalPosition = new Vector3(x + 0.5f, y + 0.5f, 0);
        tile.Add(new SpriteRenderer { sprite = Assets.Load<Sprite>("Blocks/Suburb/" + name), flipX = flip, sortingOrder = -10 });
    }

    /// <summary>
    /// Gets a collider but no Body, which is what keeps it in place while crates and puppets move.
    /// </summary>
    private static void StaticBox(SceneObject level, Vector3 centre, Vector3 size, float degrees)
    {
        var box = new SceneObject("Collider", level.Transform);
        box.Transform.Position = centre;
        box.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        box.Add(new BoxCollider { size = size, material = new PhysicsMaterial { friction = 0.7f } });
    }

    private static void MakeCrate(Vector3 position)
    {
        var crate = new SceneObject("Crate") { Layer = PhysicsLayers.LooseProps };
        crate.Transform.Position = position;
        crate.Add(new SpriteRenderer { sprite = Assets.Load<Sprite>("Sprites/Crate") });
        crate.Add(new BoxCollider { size = new Vector3(1.5f, 1.5f, 1), material = new PhysicsMaterial { friction = 0.6f, bounciness = 0.1f } });
        crate.Add(new Body { mass = 2, angularDrag = 0.3f });
    }

    /// <summary>A ragdoll of the puppet's fourteen parts, each joint placed where the drawing turns it.</summary>
    public static SceneObject DropZombie(Vector3 position, Vector3 velocity)
    {
        return Runtime.Build(() =>
        {
            var parts = new Dictionary<string, SceneObject>();
            SceneObject? root = null;
            // Parents are made before their children; each part keeps its place in the drawing order.
            foreach (var (index, (part, x, y, parentName)) in Rig.Index().OrderBy(p => Depth(p.Item.Part)))
            {
                // The draw order is the row's place in Rig, not the order of creation: the torso
                // is made first yet draws at 6, over the back limbs at 0 to 5.
                var order = index;
                var parent = parentName is null ? null : parts[parentName];
                var obj = new SceneObject(part, parent?.Transform) { Layer = PhysicsLayers.LooseProps };
                // The offset from the parent's joint, as a child's position is relative to its
                // parent. UpperArmBack is at (-0.6, 3.48) and Torso at (0, 2.38), giving (-0.6,
                // 1.1).
                var local = Joint(x, y) - (parentName is null ? Vector3.Zero : Joint(Find(parentName)));
                obj.Transform.LocalPosition = parentName is null ? position + Joint(x, y) : local;
                obj.Add(new SpriteRenderer { sprite = Assets.Load<Sprite>("Figures/Zombie/" + part), sortingOrder = order });
                AddLimbCollider(obj, part);
                // The torso weighs 3 and the thirteen other parts 0.6 each, 10.8 in all.
                var body = obj.Add(new Body { mass = part == "Torso" ? 3 : 0.6f, angularDrag = 0.5f });
                if (parent is not null)
                {
                    // The parent's Body already exists because shallower parts are built first.
                    // With Z as the twist axis, the twist limits govern turning in the plane of
                    // the picture, and the small swing limits keep the limbs close to that plane.
                    obj.Add(new CharacterJoint
                    {
                        connectedBody = parent.Get<Body>(),
                        axis = Vector3.UnitZ,
                        lowTwistLimit = part == "Head" ? -25 : -70,
                        highTwistLimit = part == "Head" ? 25 : 70,
                        swing1Limit = 5,
                        swing2Limit = 5,
                    });
                }
                parts[part] = obj;
                root ??= parentName is null ? obj : null;
                _ = body;
            }
            // Every part gets the same velocity, so the puppet sets off as a whole and the joints
            // are not pulled apart at the start.
            foreach (var p in parts.Values)
                p.Get<Body>()!.Velocity = velocity;
            return root!;
        });
    }

    /// <summary>
    /// Counts the steps up to the part without a parent: Torso is 0, UpperArmBack 1, HandBack 3. A
    /// name missing from Rig makes First throw, and a cycle of parents would never end.
    /// </summary>
    private static int Depth(string part)
    {
        var depth = 0;
        for (var p = Rig.First(r => r.Part == part).Parent; p is not null; p = Rig.First(r => r.Part == p).Parent)
            depth++;
        return depth;
    }

    /// <summary>
    /// Returns drawing units, which the tuple overload of Joint turns into world units.
    /// </summary>
    private static (float, float) Find(string part)
    {
        foreach (var (name, x, y, _) in Rig)
        {
            if (name == part)
                return (x, y);
        }
        throw new ArgumentException($"No part named {part}.");
    }

    private static Vector3 Joint((float X, float Y) p) => Joint(p.X, p.Y);

    /// <summary>Drawing units to world units, about the puppet's feet.</summary>
    private static Vector3 Joint(float x, float y) => new((x - 200) / 100, (560 - y) / 100, 0);

    /// <summary>
    /// Offsets are from the part's own joint. Head and torso extend upwards from theirs, while
    /// limbs hang down: most limb joints are 72 drawing units apart, so the capsule's centre at
    /// -0.36 is halfway along. A name that matches no case gets the limb capsule.
    /// </summary>
    private static void AddLimbCollider(SceneObject obj, string part)
    {
        var material = new PhysicsMaterial { friction = 0.8f, bounciness = 0.05f };
        if (part == "Head")
            obj.Add(new SphereCollider { center = new Vector3(0, 0.75f, 0), radius = 0.75f, material = material });
        else if (part == "Torso")
            obj.Add(new CapsuleCollider { center = new Vector3(0, 0.65f, 0), radius = 0.5f, height = 1.5f, material = material });
        else if (part.StartsWith("Foot", StringComparison.Ordinal) || part.StartsWith("Hand", StringComparison.Ordinal))
            obj.Add(new SphereCollider { center = new Vector3(0.05f, -0.2f, 0), radius = 0.2f, material = material });
        else
            obj.Add(new CapsuleCollider { center = new Vector3(0, -0.36f, 0), radius = 0.16f, height = 0.8f, material = material });
    }

    private static void MakeSparks()
    {
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(6, -4, 0);
        // At 14 a second and a mean lifetime of 1.2 seconds, about 17 sparks are alive at once.
        sparks.Add(new ParticleSystem
        {
            rateOverTime = 14,
            startLifetime = new FloatRange(0.8f, 1.6f),
            startSpeed = new FloatRange(1.5f, 3.5f),
            startSize = new FloatRange(0.15f, 0.35f),
            shape = ParticleShape.Cone,
            shapeAxis = Vector3.UnitY,
            shapeAngle = 30,
            gravityModifier = 0.3f,
            startColor = Color.FromHex("#FFD27F"),
            startColorAlt = Color.FromHex("#FF8A5B"),
            randomStartColor = true,
            colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0)),
            additive = true,
            simulationSpace = SimulationSpace.World,
            randomSeed = 7,
        });
    }

    private static void MakeInterface()
    {
        var canvasObject = new SceneObject("Canvas", new LayoutRect());
        canvasObject.Add<Canvas>();
        // The cast holds because the object was created with a LayoutRect as its transform.
        var canvas = (LayoutRect)canvasObject.Transform;
        var bold = Assets.Load<Font>(BakedContent.BoldFont);

        var title = LayoutRect.Create("Title", canvas);
        title.AnchorMin = new Vector2(0, 1);
        title.AnchorMax = new Vector2(1, 1);
        title.Pivot = new Vector2(0.5f, 1);
        title.SizeDelta = new Vector2(0, 200);
        title.AnchoredPosition = new Vector2(0, -30);
        title.Object.Add(OutlinedText(bold, "DEADBOUNCE", 140, Color.FromHex("#FFF6E3"), 0.3f));

        var button = LayoutRect.Create("Drop Button", canvas);
        // Both anchors and the pivot sit in the bottom right corner, so SizeDelta is the button's
        // full size and the position insets it by 50 each way.
        button.AnchorMin = button.AnchorMax = new Vector2(1, 0);
        button.Pivot = new Vector2(1, 0);
        button.SizeDelta = new Vector2(560, 150);
        button.AnchoredPosition = new Vector2(-50, 50);
        button.Object.Add(new Image { sprite = Assets.Load<Sprite>("Interface/Button/Up"), type = ImageType.Sliced });
        var click = button.Object.Add(new Button());
        click.onClick.Add(() =>
        {
            Log.Info(DropMessage);
            // The feet start at x between -3 and -1 and at y 7, above the view's upper edge at 6,
            // so the puppet falls into sight near the foot of the slope.
            DropZombie(new Vector3(-2 + Rng.Range(-1f, 1f), 7, 0), new Vector3(Rng.Range(-2f, 2f), 0, 0));
        });
        var label = LayoutRect.Create("Label", button);
        label.Stretch(0, 16, 0, 0);
        var text = OutlinedText(bold, "DROP ONE", 64, Color.FromHex("#FFF6E3"), 0.35f);
        // Keeps the label from taking the pointer hits meant for the button beneath it.
        text.raycastTarget = false;
        label.Object.Add(text);
    }

    private static Text OutlinedText(Font? font, string words, float size, Color colour, float outline)
    {
        var text = new Text { text = words, font = font, fontSize = size, alignment = TextAnchor.MiddleCenter, color = colour, wrap = false };
        if (font is not null)
        {
            // Each text has its own material, since the title and the label set different outline
            // widths. Without a font there is no material to start from, and the text is returned
            // with no outline set.
            var material = new Material(font.Material);
            material.SetColor("_OutlineColor", Plum);
            material.SetFloat("_OutlineWidth", outline);
            text.material = material;
        }
        return text;
    }
}
