using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.UI.Hud;

/// <summary>Pictures named by resource path; a missing one is none, and the image draws a plain block.</summary>
public static class HudSprites
{
    public static IUiSprite? Load(string path) =>
        !string.IsNullOrEmpty(path) && Assets.Exists(path) ? Assets.Load<Asset>(path) as IUiSprite : null;

    /// <summary>Shows the picture at the path; an image with no picture to show draws nothing rather than a block.</summary>
    public static void Show(Image image, string path)
    {
        image.sprite = Load(path);
        image.Enabled = image.sprite is not null;
    }
}
