using Deadbounce.Content.Shared;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Tween;

namespace Deadbounce.Content.Constructs;

/// <summary>What the constructs share: where they draw, the layer shots bounce on and hit them by, their sounds and tweens.</summary>
public static class ConstructLook
{
    public const string Art = "Constructs/";
    public const string SoundFolder = "Sounds/";

    /// <summary>Tracks and rods stand behind the blocks, in front of the walls; the moving parts in front of the blocks.</summary>
    public const int Behind = DrawOrder.Windows + 10;
    public const int Front = DrawOrder.Blocks + 50;
    public const int Props = DrawOrder.Blocks + 60;

    /// <summary>Shots bounce on it and tell it they hit it; blasts reach it too.</summary>
    public const int SolidLayer = PhysicsLayers.Breakables;

    /// <summary>A steam column: out of every shot's way.</summary>
    public const int SteamLayer = PhysicsLayers.BlastTargets;

    public static Sprite? Sprite(string name) => Shared.Art.Sprite(Art + name);

    /// <summary>The baked clips of these names, each played by its own name; a name without a clip is left out.</summary>
    public static SoundCollection Sounds(params string[] names) => new()
    {
        soundEffects = [.. names.Where(n => Assets.Exists(SoundFolder + n)).Select(n => (n, clip: Assets.Load<AudioClip>(SoundFolder + n))).Where(s => s.clip is not null).Select(s => new SoundEffect { name = s.n, sound = s.clip })],
    };

    public static SerializedRibbonSettings Tween(float duration, EasingFunction function, EasingType type) => new()
    {
        duration = duration,
        easing = new SerializedRibbonEasing { easingFunction = function, easingType = type },
    };
}
