using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Review;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// A short survey that stands hidden over the level: three faces to pick from, a line to write in and a continue
/// button that waits for a pick. Nothing opens it and nothing reads its answers.
/// </summary>
public static class SurveyScreen
{
    public static UISurvey Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "Survey", 1000, 560, "REVIEW_TITLE");
        var row = Ui.Group(card, "Ratings", Place.Top(800, 170, 60));
        var group = row.Object.Add(new ToggleGroup());
        var faces = new Toggle[3];
        string[] glyphs = [":)", ":|", ":("];
        for (var i = 0; i < 3; i++)
        {
            var face = Ui.Panel(row, "Face" + i, Place.Centre(170, 170, (i - 1) * 240), InterfaceColors.Sticker);
            var tick = Ui.Icon(face, "Picked", Place.TopRight(70, 64, -10, -10), LevelArt.Tick);
            Words.Label(face, "Glyph", Place.Fill(20), glyphs[i], size: 80, color: InterfaceColors.Outline);
            faces[i] = face.Object.Add(new Toggle { graphic = tick, group = group });
        }
        var field = Ui.Panel(card, "Comment", Place.Centre(800, 100, 0, -40), Color.White);
        var text = Ui.Label(field, "Text", Place.Fill(14), "", size: 44, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        var comment = field.Object.Add(new TextInput { textComponent = text, characterLimit = 140 });
        var next = Ui.Button(card, "Continue", Place.Bottom(400, 130, 40), key: "NEXT", clickSound: "button_click");
        return root.Add(new UISurvey
        {
            ratingButtons = group,
            continueButton = next,
            likeButton = faces[0],
            neutralButton = faces[1],
            dislikeButton = faces[2],
            comment = comment,
            ignoreTimescale = true,
        });
    }
}
