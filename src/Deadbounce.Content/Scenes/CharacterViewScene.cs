using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Characters;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// The characters on a lawn at dusk: all six idling, sweeping their aim and firing in turn, and on a ledge above
/// them two walkers running along it, jumping off its end and walking it all back again as a rewind does, each
/// making way for the next character when it is back.
/// </summary>
public static class CharacterViewScene
{
    public const string Name = "character view";

    private const string GroundTile = "Blocks/Suburb/Top";
    private const string FillTile = "Blocks/Suburb/Full";
    private const float GroundY = -6;
    private const float LedgeY = 2;
    private const float Spacing = 4.6f;

    public static void Build()
    {
        PlayTemplates.Register();
        CharacterTemplates.Register();
        SFXManager.Initialize();
        MakeCamera();
        MakeGround(GroundY, -8, -14, 14);
        MakeGround(LedgeY, LedgeY - 1, -14, 0);
        MakeGround(LedgeY, LedgeY - 1, 1, 14);
        var cards = CharacterTemplates.Cards;
        for (var i = 0; i < cards.Length; i++)
            Aiming(cards[i].Path, new Vector3((i - (cards.Length - 1) / 2f) * Spacing, GroundY, 0), 1.3f * i);
        Walking([Gunner.Path, Splitter.Path, Grenadier.Path], new Vector3(-13, LedgeY, 0), -0.2f);
        Walking([Thrower.Path, Blaster.Path, Cook.Path], new Vector3(2.5f, LedgeY, 0), 13.5f);
    }

    private static void MakeCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -20);
        var view = camera.Add(new Camera { orthographicSize = 7.5f, backgroundColor = Color.FromHex("#241A2E") });
        var sky = new SceneObject("Sky", camera.Transform);
        sky.Transform.LocalPosition = new Vector3(0, 0, view.farClipPlane - 1);
        var material = new Material(ShaderNames.SkyGradient, "Sky");
        material.SetColor("_TopColor", Color.FromHex("#3E2C6B"));
        material.SetColor("_BottomColor", Color.FromHex("#FFB36A"));
        sky.Add(new MeshRenderer { sharedMesh = Mesh.Quad(new Vector2(40, 20), new Vector2(0.5f)), SharedMaterial = material });
    }

    /// <summary>A strip of lawn whose top is at <paramref name="top"/>.</summary>
    private static void MakeGround(float top, float bottom, int left, int right)
    {
        var level = new SceneObject("Ground");
        for (var x = left; x < right; x++)
        {
            for (var y = (int)bottom; y < (int)top; y++)
            {
                var tile = new SceneObject($"Tile {x},{y}", level.Transform);
                tile.Transform.LocalPosition = new Vector3(x + 0.5f, y + 0.5f, 0);
                tile.Add(new SpriteRenderer { sprite = Sprite(y == (int)top - 1 ? GroundTile : FillTile), sortingOrder = -10 });
            }
        }
    }

    private static SceneObject Place(string path, Vector3 at)
    {
        var made = Assets.Load<Template>(path)!.Clone(at, Quaternion.Identity);
        return made;
    }

    private static void Aiming(string path, Vector3 at, float phase)
    {
        var made = Place(path, at);
        var firePoint = made.Get<PlayCharacter>()!.firePoint;
        // The sweep stands in for the finger: the character itself is not listening for one.
        made.Get<PlayCharacter>()!.Enabled = false;
        made.Add(new ViewAimSweep { driver = made.Get<CharacterAnimation>(), firePoint = firePoint, phase = phase, fireEvery = 2.5f });
    }

    /// <summary>A relay of walkers along the ledge from <paramref name="at"/>, off its end at <paramref name="edge"/> and down to the lawn.</summary>
    private static void Walking(string[] cast, Vector3 at, float edge)
    {
        // Route points stand a unit above the floor they lead over.
        var up = new Vector3(0, 1, 0);
        new SceneObject("Walkers").Add(new ViewWalkLoop
        {
            cast = cast,
            route =
            [
                new SelectedPlayerPathMovePoint(at + up, PlayerPointType.WALK),
                new SelectedPlayerPathMovePoint(new Vector3(edge, LedgeY, 0) + up, PlayerPointType.FALL),
                new SelectedPlayerPathMovePoint(new Vector3(edge, GroundY, 0) + up, PlayerPointType.STOP),
            ],
        });
    }

    private static Sprite? Sprite(string path) => Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
}
