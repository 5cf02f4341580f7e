using System.Numerics;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.UI.Friends;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>
/// The two ranked friends lists on a dark board that scrolls: scores on one level (for the level-info popup) and
/// total stars (for the daily levels). Each row has the portrait in a round frame, the place and name, and the number.
/// </summary>
public static class FriendLists
{
    public const float RowHeight = 104;

    /// <summary>The narrowest row that holds the name and the number side by side.</summary>
    private const float WideRow = 440;

    /// <summary>Everyone's score on one level; <see cref="UIScoreList.SetLevel"/> chooses it.</summary>
    public static UIScoreList ScoreList(Transform parent, Place place)
    {
        var (view, width) = Board(parent, "Scores", place);
        var row = Row("ScoreRow", width, ScreenArt.Gold, static (root, portrait, name, number) =>
            root.Object.Add(new UIScoreListElement { userImage = portrait, userName = name, score = number, contentBounds = ListBounds.OfSize(root.SizeDelta.X, RowHeight) }));
        var message = SharedFrame.Print(view, "NoFriends", Place.Fill(20), key: "FRIENDS_NONE", size: 40);
        message.color = InterfaceColors.Lettering;
        message.Object.SetActive(false);
        return view.Object.Add(new UIScoreList { elementPrefab = row, noFriendsMessage = message.Object });
    }

    /// <summary>Everyone with a star, by total stars.</summary>
    public static UIStarsList StarsList(Transform parent, Place place)
    {
        var (view, width) = Board(parent, "Stars", place);
        var row = Row("StarRow", width, ScreenArt.Gold, static (root, portrait, name, number) =>
        {
            Ui.Icon(root, "Star", Place.Right(64, 64, 10), ScreenArt.Star);
            return root.Object.Add(new UIStarListElement { userImage = portrait, userName = name, stars = number, contentBounds = ListBounds.OfSize(root.SizeDelta.X, RowHeight) });
        });
        return view.Object.Add(new UIStarsList { elementPrefab = row });
    }

    private static (LayoutRect view, float width) Board(Transform parent, string name, Place place)
    {
        var board = Ui.Panel(parent, name, place, InterfaceColors.Outline);
        // A faint star behind the rows, so that a list with nobody on it yet reads as waiting, not broken.
        Ui.Icon(board, "Backdrop", Place.Centre(place.size.Y * 0.6f, place.size.Y * 0.6f), ScreenArt.StarEmpty, InterfaceColors.Lettering.WithAlpha(0.12f));
        var view = Ui.Group(board, "View", Place.Fill(14));
        view.Object.Add(new RectMask());
        var content = LayoutRect.Create("Content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        view.Object.Add(new ScrollView { content = content, horizontal = false, vertical = true });
        return (view, place.size.X - 28);
    }

    private static Template Row(string name, float width, Color numberColor, Func<LayoutRect, Image, Text, Text, Component> finish) => Ui.Template(name, root =>
    {
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 1);
        root.Pivot = new Vector2(0.5f, 1);
        root.SizeDelta = new Vector2(width, RowHeight);
        var frame = Ui.Group(root, "Frame", Place.Left(88, 88, 8));
        frame.Object.Add(new Image { sprite = InterfaceAssets.Sprite(InterfaceAssets.ButtonUpSprite), type = ImageType.Sliced, color = InterfaceColors.Paper, raycastTarget = false });
        var portrait = Ui.Icon(frame, "Portrait", Place.Fill(6), "");
        Text label, number;
        if (width >= WideRow)
        {
            label = Words.Label(root, "Name", Place.Inset(110, 8, 180, 8), size: 44, alignment: TextAnchor.MiddleLeft);
            number = Words.Label(root, "Number", Place.Right(110, 90, 80), "0", size: 48, alignment: TextAnchor.MiddleRight, color: numberColor);
        }
        else
        {
            // A narrow board stacks the number under the name, so that neither is squeezed.
            label = Words.Label(root, "Name", Place.Inset(108, 50, 8, 6), size: 36, alignment: TextAnchor.MiddleLeft);
            number = Words.Label(root, "Number", Place.Inset(108, 6, 8, 50), "0", size: 42, alignment: TextAnchor.MiddleLeft, color: numberColor);
        }
        finish(root, portrait, label, number);
    });
}
