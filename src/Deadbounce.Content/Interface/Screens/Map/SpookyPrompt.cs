/*
 * Builds the Halloween yes/no question on a canvas of its own and returns the popup component that
 * answers it. The dim comes first and the framed card after it. One UISpookyModePopup on the
 * frame's root then receives the dim's fade motion and supplies both click handlers.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Seasonal;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>Halloween's question, once a year over the title: a pumpkin-orange sign, a grinning pumpkin, yes or no.</summary>
public static class SpookyPrompt
{
    public const string ObjectName = "SpookyModePrompt";
    public const int RenderOrder = 60;

    public static readonly Color PumpkinTint = Color.FromHex("#F2862E");

    public static UISpookyModePopup Build() => Runtime.Build(() =>
    {
        var canvas = Ui.Canvas(ObjectName, RenderOrder);
        var dim = LevelMotion.Fade(Ui.Dim(canvas.Rect, "Dim").Object);
        var (root, card) = PopupFrame.Build(canvas.Rect, "Prompt", 1100, 560, "SPOOKY_TITLE", PumpkinTint);
        Ui.Icon(card, "Pumpkin", Place.TopLeft(220, 220, 60, 70), MapArt.Pumpkin);
        var text = Words.Label(card, "Text", Place.TopRight(720, 240, 60, 60), key: "SPOOKY_TEXT", size: 52, color: InterfaceColors.Outline);
        // The letters already use the outline colour, so the label's own outline is switched off.
        // The label must carry an Outline, or this line throws.
        text.Get<Outline>()!.Enabled = false;
        // Must exist before the two buttons, because their handlers are bound to this instance.
        var popup = root.Add(new UISpookyModePopup { background = dim });
        Ui.Button(card, "Yes", Place.BottomLeft(440, 140, 70, 50), key: "SPOOKY_YES", onClick: popup.YesClicked, tint: PumpkinTint, clickSound: "button_click");
        Ui.Button(card, "No", Place.BottomRight(440, 140, 70, 50), key: "SPOOKY_NO", onClick: popup.NoClicked, tint: LevelArt.RoadSignTint, clickSound: "button_click");
        return popup;
    });
}
