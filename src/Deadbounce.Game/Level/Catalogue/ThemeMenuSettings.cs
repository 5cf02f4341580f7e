namespace Deadbounce.Game.Level.Catalogue;

/// <summary>The menu's summary of a theme: the textures of its background.</summary>
public sealed class ThemeMenuSettings
{
    public string name = "";
    public string backgroundName = "";
    public string backgroundParallaxName = "";
}
