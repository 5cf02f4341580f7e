using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Interface;

/// <summary>The colours that screens draw with outside their pictures, each the palette's colour of the same name.</summary>
public static class InterfaceColors
{
    /// <summary>outline: the one thick dark-plum line around everything.</summary>
    public static readonly Color Outline = Hex(0x241A2E);

    /// <summary>shadow, at the strength the pictures draw it.</summary>
    public static readonly Color Shadow = Hex(0x241A2E).WithAlpha(0.4f);

    /// <summary>The shade behind popups: outline, see-through.</summary>
    public static readonly Color Dim = Hex(0x241A2E).WithAlpha(0.6f);

    /// <summary>panel: the plank board.</summary>
    public static readonly Color Paper = Hex(0xF6E6C4);

    /// <summary>white: the warm paper white of lettering.</summary>
    public static readonly Color Lettering = Hex(0xFFF6E3);

    /// <summary>button and button-shade: the sticker face and its lip.</summary>
    public static readonly Color Sticker = Hex(0xFFB83A);

    public static readonly Color StickerLip = Hex(0xD9731F);

    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
