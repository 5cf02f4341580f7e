namespace Deadbounce.Content.Themes.Suburb;

/// <summary>Where the suburb's scenery is registered: house windows, the strip of street props and the hand-placed foliage.</summary>
public static class SuburbScenery
{
    public static readonly string WindowLit = SuburbTheme.Look.WindowPath("Lit");
    public static readonly string WindowDark = SuburbTheme.Look.WindowPath("Dark");
    public static readonly string StripPath = SuburbTheme.Look.StripPath;
    public static readonly string FoliagePath = SuburbTheme.Look.FoliagePath;
}
