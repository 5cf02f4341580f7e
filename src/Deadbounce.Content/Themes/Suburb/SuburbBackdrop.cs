using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Content.Themes.Suburb;

/// <summary>The dusk over the suburb: violet overhead grading to a warm glow at the horizon, behind the hazy rooftops.</summary>
public static class SuburbBackdrop
{
    public const string SkyName = "SuburbDusk";

    public static Material MakeSky()
    {
        var sky = new Material(ShaderNames.SkyGradient, SkyName);
        sky.SetColor("_TopColor", Color.FromHex("#4A3A78"));
        sky.SetColor("_BottomColor", Color.FromHex("#F3A27A"));
        return sky;
    }

    public static void Register() => Assets.Register(ThemeSettings.backgroundsDirectory + SkyName, MakeSky);
}
