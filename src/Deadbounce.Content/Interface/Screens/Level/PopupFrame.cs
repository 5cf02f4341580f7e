using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The plank card that every popup of the level stands on, with a sign for its title.</summary>
public static class PopupFrame
{
    /// <summary>The popup's root, which pops with an overshoot, and the card inside it.</summary>
    public static (SceneObject root, LayoutRect card) Build(LayoutRect canvas, string name, float width, float height, string titleKey, Color? titleTint = null)
    {
        var root = Ui.Group(canvas, name, Place.Centre(width, height + 90));
        var card = Ui.Panel(root, "Card", Place.Bottom(width, height));
        var sign = Ui.Panel(root, "TitleSign", Place.Top(width - 160, 150), titleTint ?? InterfaceColors.Sticker);
        Ui.Label(sign, "Title", Place.Inset(30, 30, 30, 24), key: titleKey, size: 80);
        Ui.PopMotion(root.Object);
        return (root.Object, card);
    }

    /// <summary>A small round button with an icon, at the card's top right corner.</summary>
    public static SceneObject CloseButton(LayoutRect card, Action onClick)
    {
        var button = Ui.Button(card, "CloseButton", Place.TopRight(120, 110, -30, -40), onClick: onClick, tint: LevelArt.Alarm, clickSound: "button");
        LevelIcon.Build(button.Transform, "Icon", Ui.ButtonFace, LevelArt.Close, InterfaceColors.Lettering.WithAlpha(0), "×");
        return button.Object.Parent!;
    }
}
