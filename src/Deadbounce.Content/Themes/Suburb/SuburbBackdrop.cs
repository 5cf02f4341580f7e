using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>The dusk over the suburb: violet overhead grading to a warm glow at the horizon, behind the hazy rooftops.</summary>
public static class SuburbBackdrop
{
    public static Material MakeSky() => ThemeBackdrop.MakeSky(SuburbTheme.Look.SkyName, SuburbTheme.Look.skyTop, SuburbTheme.Look.skyBottom);
}
