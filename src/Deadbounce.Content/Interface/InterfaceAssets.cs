using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using BakedFont = Deadbounce.Engine.Rendering.Font;

namespace Deadbounce.Content.Interface;

/// <summary>The baked pictures and typefaces of the screens, by resource path. A missing one is none: the screen draws plain blocks.</summary>
public static class InterfaceAssets
{
    /// <summary>The plank board, nine-sliced, with its drop shadow drawn into its lower right border.</summary>
    public const string PanelSprite = "Interface/Panel";

    /// <summary>The fat button standing on its lip, and sunk onto it; both nine-sliced in one frame.</summary>
    public const string ButtonUpSprite = "Interface/Button/Up";
    public const string ButtonPressedSprite = "Interface/Button/Pressed";
    public const string BoldFont = BakedContent.BoldFont;

    public static IUiSprite? Sprite(string path) => Assets.Exists(path) ? Assets.Load<Asset>(path) as IUiSprite : null;

    /// <summary>The typeface at the path, or the default one.</summary>
    public static IGlyphSource? Font(string path) => (Assets.Exists(path) ? Assets.Load<Asset>(path) as IGlyphSource : null) ?? BakedFont.Default;
}
