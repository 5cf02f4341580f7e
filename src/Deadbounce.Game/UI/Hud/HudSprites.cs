using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.UI.Hud;

/// <summary>Pictures named by resource path; a missing one is none, and the image draws a plain block.</summary>
public static class HudSprites
{
    public static IUiSprite? Load(string path) =>
        !string.IsNullOrEmpty(path) && Assets.Exists(path) ? Assets.Load<Asset>(path) as IUiSprite : null;
}
