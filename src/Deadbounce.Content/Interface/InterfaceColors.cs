using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Interface;

/// <summary>The screens' share of the palette.</summary>
public static class InterfaceColors
{
    /// <summary>The one thick outline of everything drawn, #241A2E.</summary>
    public static readonly Color Outline = new(0x24 / 255f, 0x1A / 255f, 0x2E / 255f);

    public static readonly Color Shadow = new(0x24 / 255f, 0x1A / 255f, 0x2E / 255f, 0.45f);

    public static readonly Color Dim = new(0x24 / 255f, 0x1A / 255f, 0x2E / 255f, 0.6f);

    public static readonly Color Paper = new(0.98f, 0.93f, 0.82f);

    public static readonly Color Lettering = Color.White;

    public static readonly Color Sticker = new(1f, 0.72f, 0.2f);

    public static readonly Color StickerLip = new(0.72f, 0.42f, 0.1f);
}
