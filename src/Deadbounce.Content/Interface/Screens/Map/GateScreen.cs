using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// The gate popup: the barrier across the road, three test plaques that take a tick each once played, the countdown to
/// the next test under the plaque it opens, a play button while a test is ready, and a skip for gold.
/// </summary>
public static class GateScreen
{
    public const float CardWidth = 1100;
    public const float CardHeight = 700;

    public static UIGateInfo Build(LayoutRect canvas, TweenVisibleBase? dim)
    {
        var (root, card) = PopupFrame.Build(canvas, "GateInfo", CardWidth, CardHeight, "GATE_TITLE", LevelArt.Alarm);
        Words.Label(card, "Text", Place.Top(940, 100, 56), key: "GATE_TEXT", size: 42, color: InterfaceColors.Outline).Get<Outline>()!.Enabled = false;
        // Each test has its plaque and, below it, the place where its tick goes once done; the countdown stands there for the test to come.
        var steps = Ui.Group(card, "Steps", Place.Top(960, 300, 170));
        var markers = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var plaque = LevelIcon.Board(steps, "Step" + i, Place.Top(220, 170, 0, (i - 1) * 310), LevelArt.RoadSign, LevelArt.RoadSignTint);
            Words.Label(plaque, "Number", Place.Fill(30), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), size: 84);
            markers[i] = Ui.Icon(steps, "Done" + i, Place.Centre(110, 104, (i - 1) * 310, -92), LevelArt.Tick).Object;
        }
        var wait = Words.Label(card, "Wait", Place.Top(360, 110, 360), size: 36, color: InterfaceColors.Outline);
        wait.Get<Outline>()!.Enabled = false;
        var countdown = wait.Object.Add(new UIDateTime { time = wait, precision = UIDateTimePrecision.HOURS });
        var gate = root.Add(new UIGateInfo
        {
            level0Marker = markers[0],
            level1Marker = markers[1],
            level2Marker = markers[2],
            waitTime = countdown,
            backgroundDim = dim,
            ignoreTimescale = true,
        });
        var play = Ui.Button(card, "PlayButton", Place.BottomLeft(420, 150, 70, 44), key: "PLAY", onClick: gate.Play, clickSound: "button_click");
        gate.playButton = play.Object.Parent!;
        gate.cost = SkipButton(card, gate.Purchase);
        PopupFrame.CloseButton(card, gate.Close);
        return gate;
    }

    /// <summary>The skip: its caption, and the price with a coin.</summary>
    private static Text SkipButton(LayoutRect card, Action onClick)
    {
        var button = Ui.Button(card, "SkipButton", Place.BottomRight(480, 150, 70, 44), onClick: onClick, clickSound: "button_click");
        var face = Ui.Group(button.Transform, "Content", Ui.ButtonFace);
        Words.Label(face, "Caption", Place.Inset(10, 0, 170, 0), key: "GATE_SKIP", size: 56);
        var price = Ui.Group(face, "Price", Place.Right(160, 90, 6));
        var cost = Words.Label(price, "Cost", Place.Left(90, 90), "9", size: 56, alignment: TextAnchor.MiddleRight);
        LevelIcon.Build(price, "Coin", Place.Right(64, 64), LevelArt.Coin, LevelArt.StarGold);
        return cost;
    }
}
