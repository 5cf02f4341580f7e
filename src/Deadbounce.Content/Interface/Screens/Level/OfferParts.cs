/*
 * Builds the wide buy button at the foot of a popup card, with the caption at the left and the
 * price at the right, and hands back the price text and the coin's object so that a popup such as
 * the rewind offer can hold on to them.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>The buy button of an offer: its price, with a coin beside a paid price.</summary>
public static class OfferParts
{
    public static (Text cost, SceneObject coin) BuyButton(LayoutRect card, string captionKey, Action onClick)
    {
        var button = Ui.Button(card, "BuyButton", Place.Bottom(640, 150, 50), onClick: onClick, clickSound: "button");
        var face = Ui.Group(button.Transform, "Content", Ui.ButtonFace);
        Words.Label(face, "Caption", Place.Left(300, 90, 24), key: captionKey, size: 56, alignment: TextAnchor.MiddleLeft);
        // The 160 number and the 64 coin take 224 of the group's 230, so they do not overlap.
        var price = Ui.Group(face, "Price", Place.Right(230, 90, 20));
        var cost = Words.Label(price, "Cost", Place.Left(160, 90), "0", size: 56, alignment: TextAnchor.MiddleRight);
        var coin = LevelIcon.Build(price, "Coin", Place.Right(64, 64), LevelArt.Coin, LevelArt.StarGold);
        return (cost, coin.Object);
    }
}
