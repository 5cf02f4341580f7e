using Deadbounce.Content.Interface;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Content.StandIns;

/// <summary>What the stand-ins' sheets share: a canvas over everything with a dim that takes every touch, and a card that pops in.</summary>
internal static class StandInScreens
{
    public const string ClickSound = "button";

    public static (StandInOverlay overlay, LayoutRect canvas) Overlay(string name)
    {
        var canvas = Ui.Canvas(name, StandInOverlay.RenderOrder);
        Ui.Dim(canvas.Rect);
        return (canvas.Object.Add(new StandInOverlay()), canvas.Rect);
    }

    /// <summary>A card that overshoots as it arrives, in real time.</summary>
    public static LayoutRect Card(LayoutRect canvas, float width, float height, Engine.Rendering.Color? tint = null, float y = 0)
    {
        var card = Ui.Panel(canvas, "Card", Place.Centre(width, height, 0, y), tint);
        Ui.PopMotion(card.Object);
        card.Object.Add(new TweenVisible { ignoreTimescale = true, alwaysActive = true });
        return card;
    }

    /// <summary>Once the sheet has been built: its card starts small and pops in.</summary>
    public static void PopIn(StandInOverlay overlay)
    {
        if (overlay.Object.GetInChildren<TweenVisible>() is not { } card)
            return;
        card.visible = false;
        card.Show();
    }
}
