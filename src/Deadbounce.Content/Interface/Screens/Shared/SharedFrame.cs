using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The pieces that the shared popups are written with, on top of the level popups' plank card.</summary>
public static class SharedFrame
{
    public const string ClickSound = "button";

    /// <summary>A popup's own shade, behind it in the root's canvas; it fades and takes the touches behind.</summary>
    public static TweenVisible Dim(LayoutRect canvas, string name)
    {
        var dim = Ui.Dim(canvas, name);
        Ui.FadeMotion(dim.Object);
        return dim.Object.Add(new TweenVisible { ignoreTimescale = true });
    }

    public static (SceneObject root, LayoutRect card) Card(LayoutRect canvas, string name, float width, float height, string titleKey, Color? titleTint = null) =>
        PopupFrame.Build(canvas, name, width, height, titleKey, titleTint);

    /// <summary>Plum lettering printed on the paper of a card: no outline.</summary>
    public static Text Print(Transform parent, string name, Place place, string text = "", string? key = null, float size = 48, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Words.Label(parent, name, place, text, key, size, alignment, ScreenArt.Ink);
        label.Get<Outline>()!.Enabled = false;
        return label;
    }

    public static SceneObject CloseButton(LayoutRect card, Action onClick) => PopupFrame.CloseButton(card, onClick);

    /// <summary>A round toggle sticker with a tick drawn on while it is on.</summary>
    public static Toggle Checkbox(Transform parent, string name, Place place)
    {
        var box = Ui.Group(parent, name, place);
        box.Object.Add(new Image { sprite = InterfaceAssets.Sprite(InterfaceAssets.ButtonUpSprite), type = ImageType.Sliced, color = InterfaceColors.Lettering });
        var tick = Ui.Icon(box, "Tick", Place.Fill(10), ScreenArt.Check);
        return box.Object.Add(new Toggle { graphic = tick });
    }

    /// <summary>A fat buy button: its caption on the left, the price with a coin on the right. Gives the button's whole object, to show and hide.</summary>
    public static (SceneObject button, Text cost, SceneObject coin) PriceButton(Transform parent, string name, Place place, string captionKey, Action onClick, Color? tint = null)
    {
        var button = Ui.Button(parent, name, place, onClick: onClick, tint: tint, clickSound: ClickSound);
        var face = Ui.Group(button.Transform, "Content", Ui.ButtonFace);
        Words.Label(face, "Caption", Place.Inset(24, 0, 250, 0), key: captionKey, size: 56, alignment: TextAnchor.MiddleLeft);
        var price = Ui.Group(face, "Price", Place.Right(230, 90, 20));
        var cost = Words.Label(price, "Cost", Place.Left(150, 90), "0", size: 56, alignment: TextAnchor.MiddleRight);
        var coin = Ui.Icon(price, "Coin", Place.Right(70, 70), ScreenArt.Coin);
        return (button.Object.Parent!, cost, coin.Object);
    }
}
