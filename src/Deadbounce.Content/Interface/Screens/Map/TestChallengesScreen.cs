/*
 * Builds a small card on its own canvas where a daily level's number is typed and played. The
 * typed text lives in a TextInput that the picker component holds, and the Play button calls the
 * picker, which is also what the caller gets back.
 */
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Developer;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>The developer's picker of daily levels by number. It stands hidden in the menu; nothing opens it.</summary>
public static class TestChallengesScreen
{
    public const string ObjectName = "TestChallenges";
    public const int RenderOrder = 70;

    public static _TEMP_UITestChallenges Build() => Runtime.Build(() =>
    {
        var canvas = Ui.Canvas(ObjectName, RenderOrder);
        var card = Ui.Panel(canvas.Rect, "Card", Place.Centre(800, 420));
        Words.Label(card, "Title", Place.Top(700, 90, 30), "Daily level by number", size: 56, color: InterfaceColors.Outline).Get<Outline>()!.Enabled = false;
        var field = Ui.Panel(card, "Number", Place.Centre(300, 110, 0, 20), Color.White);
        var text = Ui.Label(field, "Text", Place.Fill(12), "0", size: 64, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        // The input writes into the label above, which starts at "0". The limit counts characters,
        // so 9999 is the highest plain number that fits.
        var input = field.Object.Add(new TextInput { textComponent = text, characterLimit = 4 });
        // Created after the input it reads and before the Play button, whose handler is bound to
        // it.
        var picker = card.Object.Add(new _TEMP_UITestChallenges { numberInput = input, ignoreTimescale = true });
        Ui.FadeMotion(card.Object);
        Ui.Button(card, "Play", Place.Bottom(360, 120, 36), key: "PLAY", onClick: picker.PlaySelectedLevel, clickSound: "button_click");
        return picker;
    });
}
