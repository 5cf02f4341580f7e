using System.Numerics;
using Deadbounce.Content.Shared;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Constructs;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A lidded steam pipe in the floor, 2 by 1. A shot blows its lid off: what rests on it is kicked up, and from then on
/// its steam column, 10 units tall, holds crates and boulders up in a rolling plume.
/// </summary>
public static class VentTemplate
{
    public const string Path = ConstructTemplates.Folder + "Vent";

    /// <summary>Strong enough to lift a crate against gravity and hold it near the top of the column.</summary>
    public const float VentForce = 26;
    public const float ImmediateForce = 9;
    public const float ColumnHeight = 10;

    private static readonly Color Steam = Color.FromHex("#F4EEF8");

    /// <summary>In front of the vent's mouth, behind the props it lifts.</summary>
    private static Material SteamMaterial() =>
        new(ShaderNames.ParticlesAlpha, "Steam") { MainTexture = DefaultTextures.SoftDot, RenderQueue = ConstructLook.Front + 5 };

    public static void Build(SceneObject root)
    {
        root.Layer = ConstructLook.SolidLayer;
        root.Add(new BoxCollider { size = new Vector3(2, 1, 2) });
        var closed = SpriteProp.Add(root, ConstructLook.Sprite("Vent/Closed"), ConstructLook.Front).Object;
        var open = SpriteProp.Add(root, ConstructLook.Sprite("Vent/Open"), ConstructLook.Front).Object;
        var vent = root.Add(new Vent
        {
            immediateForce = ImmediateForce,
            ventForce = VentForce,
            closed = closed,
            open = open,
            steamParticle = SteamPlume(root),
            explosionParticle = Burst(root),
        });
        var column = new SceneObject("steam_column", root.Transform) { Layer = ConstructLook.SteamLayer };
        column.Transform.LocalPosition = new Vector3(0, 0.5f + ColumnHeight / 2, 0);
        column.Add(new BoxCollider { size = new Vector3(1.8f, ColumnHeight, 4), isTrigger = true });
        column.Add(new VentCollision { vent = vent });
        root.Add(new SFXList { soundEffects = ConstructLook.Sounds(Vent.burstSound, Vent.hissSound).soundEffects });
    }

    /// <summary>Puffs that rise fast out of the mouth, swell and thin out over the column.</summary>
    private static ParticleSystem SteamPlume(SceneObject root)
    {
        var o = new SceneObject("steam", root.Transform);
        o.Transform.LocalPosition = new Vector3(0, 0.55f, -0.2f);
        return o.Add(new ParticleSystem
        {
            SharedMaterial = SteamMaterial(),
            playOnAwake = false,
            rateOverTime = 38,
            startLifetime = new FloatRange(0.9f, 1.4f),
            startSpeed = new FloatRange(8, 12),
            startSize = new FloatRange(0.9f, 1.5f),
            startRotation = new FloatRange(0, 360),
            shape = ParticleShape.Cone,
            shapeAxis = Vector3.UnitY,
            shapeAngle = 9,
            shapeRadius = 0.5f,
            drag = 0.9f,
            sizeOverLifetime = new LinearCurve(new Vector2(0, 0.7f), new Vector2(0.5f, 2.2f), new Vector2(1, 3.4f)),
            colorOverLifetime = new Gradient(Color.White, Steam.WithAlpha(0)),
            startColor = Steam,
            simulationSpace = SimulationSpace.World,
            randomSeed = 41,
        });
    }

    /// <summary>One white gust out of the mouth when the lid blows.</summary>
    private static ParticleSystem Burst(SceneObject root)
    {
        var o = new SceneObject("burst", root.Transform);
        o.Transform.LocalPosition = new Vector3(0, 0.5f, -0.3f);
        return o.Add(new ParticleSystem
        {
            SharedMaterial = SteamMaterial(),
            playOnAwake = false,
            looping = false,
            duration = 0.6f,
            rateOverTime = 0,
            bursts = [new EmissionBurst(0, 26)],
            startLifetime = new FloatRange(0.4f, 0.8f),
            startSpeed = new FloatRange(4, 12),
            startSize = new FloatRange(0.6f, 1.4f),
            shape = ParticleShape.Cone,
            shapeAxis = Vector3.UnitY,
            shapeAngle = 55,
            shapeRadius = 0.8f,
            drag = 2.5f,
            sizeOverLifetime = new LinearCurve(new Vector2(0, 0.8f), new Vector2(1, 2.4f)),
            colorOverLifetime = new Gradient(Color.White, Steam.WithAlpha(0)),
            simulationSpace = SimulationSpace.World,
            randomSeed = 43,
        });
    }
}
