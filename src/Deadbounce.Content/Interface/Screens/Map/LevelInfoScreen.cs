using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Map;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// The level-info popup: a sign with the day, a framed look at the level's street with its weapon on a sticker, the
/// goals on a plank, and a fat play button that costs a life.
/// </summary>
public static class LevelInfoScreen
{
    public const int GoalSlots = 4;
    public const float GoalSpacing = 110;
    public const float CardWidth = 1180;
    public const float CardHeight = 660;

    public static UILevelInfo Build(LayoutRect canvas, TweenVisibleBase? dim)
    {
        var root = Ui.Group(canvas, "LevelInfo", Place.Centre(CardWidth, CardHeight + 90, 0, -30));
        var card = Ui.Panel(root, "Card", Place.Bottom(CardWidth, CardHeight));
        var sign = Ui.Panel(root, "TitleSign", Place.Top(560, 150), InterfaceColors.Sticker);
        var title = Ui.Label(sign, "Title", Place.Inset(30, 30, 30, 24), "Day 1", size: 84);
        Ui.PopMotion(root.Object);

        var (sky, background, parallax, weapon) = Preview(card);
        var goals = Goals(card);
        var popup = root.Object.Add(new UILevelInfo
        {
            levelNameDisplay = title,
            goalImages = goals,
            backgroundDim = dim,
            weaponImage = weapon,
            backgroundImage = background,
            parallaxImage = parallax,
            goalSpacing = GoalSpacing,
        });
        sky.popup = popup;
        var hint = Words.Label(card, "Hint", Place.Bottom(1000, 56, 208), key: "DAILY_LEVEL_GOALS", size: 40, color: InterfaceColors.Outline);
        hint.Get<Outline>()!.Enabled = false;
        PopupFrame.CloseButton(card, popup.Close);
        PlayButton(card, popup.Play);
        popup.purchaseScreen = PurchaseScreen(root);
        // The friends' scores on this level, on a board beside the card.
        var scores = FriendLists.ScoreList(root, Place.Right(330, 560, -345, -45));
        MapHooks.showLevelScores = level =>
        {
            if (level is null)
                scores.ClearLevel();
            else
                scores.SetLevel(level);
        };
        return popup;
    }

    /// <summary>
    /// The street of the level in a window frame, as its level shows it: the theme's graded sky, the top of the far
    /// backdrop against it, the near one over that, and the weapon on a sticker.
    /// </summary>
    private static (PreviewSky sky, Image background, Image parallax, Image weapon) Preview(LayoutRect card)
    {
        var frame = Ui.Panel(card, "Preview", Place.TopLeft(560, 280, 50, 110), InterfaceColors.Outline);
        var window = Ui.Group(frame, "Window", Place.Fill(14));
        window.Object.Add(new RectMask());
        var sky = Ui.Group(window, "Sky", Place.Fill());
        sky.Object.Add(new Image { raycastTarget = false });
        var grade = sky.Object.Add(new PreviewSky());
        var background = Ui.Group(window, "Background", Place.Bottom(580, 440, -100)).Object.Add(new Image { raycastTarget = false });
        var parallax = Ui.Group(window, "Parallax", Place.Bottom(620, 440, -50, 30)).Object.Add(new Image { raycastTarget = false });
        var sticker = Ui.Panel(card, "WeaponSticker", Place.TopLeft(190, 120, 450, 70), InterfaceColors.Sticker);
        var weapon = Ui.Icon(sticker, "Weapon", Place.Fill(16), "");
        return (grade, background, parallax, weapon);
    }

    private static Image[] Goals(LayoutRect card)
    {
        var plank = LevelIcon.Board(card, "Goals", Place.TopRight(500, 280, 50, 110), LevelArt.Plank, Color.White);
        Ui.Label(plank, "Caption", Place.Top(420, 80, 26), key: "GOALS", size: 60);
        var row = Ui.Group(plank, "Row", Place.Inset(30, 40, 30, 110));
        var goals = new Image[GoalSlots];
        for (var i = 0; i < GoalSlots; i++)
        {
            var slot = Ui.Group(row, "Goal" + i, Place.Centre(130, 130, (i - 1.5f) * GoalSpacing));
            goals[i] = Ui.Icon(slot, "Picture", Place.Fill(), "");
            goals[i].Enabled = true;
        }
        return goals;
    }

    /// <summary>The small sticker that sells a pack of a powerup over the popup; no powerup is stocked, so it stays hidden.</summary>
    private static UIPurchaseScreen PurchaseScreen(LayoutRect root)
    {
        var panel = Ui.Panel(root, "PurchaseScreen", Place.Centre(700, 420));
        var label = Ui.Label(panel, "Label", Place.Top(600, 80, 30), size: 60);
        var count = Ui.Label(panel, "Count", Place.TopRight(160, 70, 40, 40), size: 52);
        var description = Words.Label(panel, "Description", Place.Centre(600, 120, 0, 20), size: 40, color: InterfaceColors.Outline);
        description.Get<Outline>()!.Enabled = false;
        var button = Ui.Button(panel, "BuyButton", Place.Bottom(360, 130, 30), clickSound: "button_click");
        var cost = Words.Label(button.Transform, "Cost", Ui.ButtonFace, "0", size: 56);
        Ui.PopMotion(panel.Object);
        var screen = panel.Object.Add(new UIPurchaseScreen { powerupButton = button, label = label, count = count, description = description, cost = cost, ignoreTimescale = true });
        button.onClick.Add(screen.Purchase);
        return screen;
    }

    /// <summary>Play, with the heart it costs beside the caption.</summary>
    private static void PlayButton(LayoutRect card, Action onClick)
    {
        var button = Ui.Button(card, "PlayButton", Place.Bottom(520, 160, 40), onClick: onClick, clickSound: "button_click");
        var face = Ui.Group(button.Transform, "Content", Ui.ButtonFace);
        Ui.Label(face, "Caption", Place.Inset(10, 0, 130, 0), key: "PLAY", size: 84).raycastTarget = false;
        var cost = Ui.Group(face, "Cost", Place.Right(120, 90, 6));
        Ui.Icon(cost, "Heart", Place.Left(70, 70), MapArt.Heart);
        Words.Label(cost, "Count", Place.Right(56, 70), "-1", size: 44);
    }
}
