using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Review;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// The thank-you of the review reward, over the won level's dim: a first page with the three gold bars and a question, a
/// page that asks for a store review and one that offers to write to us. Each page swaps in with a pop.
/// </summary>
public static class ReviewScreen
{
    public const float CardWidth = 1100;
    public const float CardHeight = 560;

    public static UIReviewBribe Build(LayoutRect canvas)
    {
        var (root, card) = PopupFrame.Build(canvas, "ReviewBribe", CardWidth, CardHeight, "REVIEW_TITLE");
        var popup = root.Add(new UIReviewBribe());
        popup.bribeScreen = Page(card, "Bribe", "REVIEW_BRIBE_TEXT", ("REVIEW_YES", popup.ShowReviewScreen), ("REVIEW_NO", popup.ShowEmailScreen), coins: true);
        popup.reviewScreen = Page(card, "Review", "REVIEW_ASK_TEXT", ("REVIEW_RATE", popup.ReviewApp), ("REVIEW_LATER", popup.Close));
        popup.emailScreen = Page(card, "Email", "REVIEW_EMAIL_TEXT", ("REVIEW_WRITE", popup.Email), ("REVIEW_LATER", popup.Close));
        root.Add(new UIRatingPopup { bribePrompt = popup.bribeScreen, emailPrompt = popup.emailScreen, reviewPrompt = popup.reviewScreen });
        return popup;
    }

    private static TweenVisible Page(LayoutRect card, string name, string textKey, (string key, Action onClick) yes, (string key, Action onClick) no, bool coins = false)
    {
        var page = Ui.Group(card, name, Place.Fill());
        if (coins)
        {
            var row = Ui.Group(page, "Gold", Place.Top(400, 120, 70));
            for (var i = 0; i < 3; i++)
                LevelIcon.Build(row, "Coin" + i, Place.Centre(110, 110, (i - 1) * 120, i == 1 ? 10 : 0), LevelArt.Coin, LevelArt.StarGold);
        }
        var text = Words.Label(page, "Text", Place.Top(960, coins ? 160 : 240, coins ? 200 : 80), key: textKey, size: 52, color: InterfaceColors.Outline);
        text.Get<Outline>()!.Enabled = false;
        Ui.Button(page, "Yes", Place.BottomLeft(440, 140, 70, 50), key: yes.key, onClick: yes.onClick, clickSound: "button_click");
        Ui.Button(page, "No", Place.BottomRight(440, 140, 70, 50), key: no.key, onClick: no.onClick, tint: LevelArt.RoadSignTint, clickSound: "button_click");
        return LevelMotion.Pop(page.Object, shown: name == "Bribe", seconds: 0.3f);
    }
}
