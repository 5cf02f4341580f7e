using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The drawn icons and colours of the level's screens, by resource path.</summary>
public static class LevelArt
{
    public const string Star = "Interface/Star/Filled";
    public const string StarEmpty = "Interface/Star/Empty";
    public const string Shot = "Interface/Shot/Full";
    public const string Tick = "Interface/Tick";
    public const string Rewind = "Interface/Rewind";
    public const string Restart = "Interface/Icons/Restart";
    public const string Pause = "Interface/Pause";
    public const string Close = "Interface/Close";
    public const string Coin = "Interface/Coin";
    public const string Splat = "Interface/Icons/Splat";
    public const string Ribbon = "Interface/Ribbon";
    public const string RoadSign = "Interface/RoadSign";
    public const string Plank = "Interface/Plank";

    /// <summary>star: the lit star's gold.</summary>
    public static readonly Color StarGold = new(1f, 0.8f, 0.2f);

    /// <summary>The slot a star waits in.</summary>
    public static readonly Color StarSlot = new(0.36f, 0.27f, 0.4f);

    /// <summary>bar: the star bar's fill.</summary>
    public static readonly Color BarFill = new(0.55f, 0.85f, 0.3f);

    public static readonly Color Tickmark = new(0.45f, 0.8f, 0.3f);

    /// <summary>The red of warnings and banners.</summary>
    public static readonly Color Alarm = new(0.9f, 0.3f, 0.25f);

    /// <summary>The green of road signs.</summary>
    public static readonly Color RoadSignTint = new(0.3f, 0.55f, 0.4f);
}
