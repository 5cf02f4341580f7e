using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>
/// A drawn icon of the level's screens. Until its picture is baked it stands in as a round sticker
/// cut from the button's picture, in the icon's colour, with a glyph that says what it is.
/// </summary>
public static class LevelIcon
{
    /// <summary>A nine-sliced board of a drawn picture (plank, ribbon, road sign), or the shared panel in a tint while it is not baked.</summary>
    public static LayoutRect Board(Transform parent, string name, Place place, string sprite, Color fallbackTint)
    {
        if (InterfaceAssets.Sprite(sprite) is not { } picture)
            return Ui.Panel(parent, name, place, fallbackTint);
        var board = Ui.Group(parent, name, place);
        Ui.Group(board, "Face", Place.Fill()).Object.Add(new Image { sprite = picture, type = ImageType.Sliced });
        return board;
    }

    public static Image Build(Transform parent, string name, Place place, string sprite, Color tint, string glyph = "", Color? glyphColor = null)
    {
        if (InterfaceAssets.Sprite(sprite) is not null)
            return Ui.Icon(parent, name, place, sprite);
        var rect = Ui.Group(parent, name, place);
        var sticker = rect.Object.Add(new Image
        {
            sprite = InterfaceAssets.Sprite(InterfaceAssets.ButtonUpSprite),
            type = ImageType.Sliced,
            color = tint,
            raycastTarget = false,
        });
        // A glyph alone, with no sticker drawn, takes the whole place.
        if (glyph.Length > 0)
            Words.Label(rect, "Glyph", tint.A > 0 ? Ui.ButtonFace : Place.Fill(), glyph, size: 96, color: glyphColor);
        return sticker;
    }
}
