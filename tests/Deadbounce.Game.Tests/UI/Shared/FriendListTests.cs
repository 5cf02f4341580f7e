/*
 * Checks the two ranked friends lists, by level score and by stars, as rows of text. Each test
 * gets a fresh ShopStage, whose catalogue gives its levels the same three built-in friends, then
 * writes a score into the level directory and compares what the list shows. Rows turns a list into
 * one string per element, so rank, name and number are checked together.
 */
using Deadbounce.Content.Interface;
using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Game.Tests.UI.Shared;

/// <summary>The ranked friends lists over the built-in friends, as the level-info and daily-level popups show them.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class FriendListTests : IDisposable
{
    private readonly ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Only texts active on screen are joined, so a hidden label in a row does not reach the
    /// expected strings.
    /// </summary>
    private static string[] Rows<T>(UIList<T> list) where T : class =>
        [.. list.elements.Select(e => string.Join(" ", e.Object.GetAllInChildren<Text>().Where(t => t.Object.ActiveInHierarchy).Select(t => t.text)))];

    [Fact]
    public void A_level_ranks_the_friends_it_names_and_the_player_by_score_in_points()
    {
        var list = Runtime.Build(() => FriendLists.ScoreList(Ui.Canvas("Scores").Rect, Place.Centre(600, 500)));
        _stage.Frames(2);
        var level = _TEMP_Progress.levelsDirectory.GetLevel(ShopStage.FirstSingle)!;
        level.score = 1.1f;

        list.SetLevel(level);

        // The level names Mabel for one star, Otis for two and Rosa for three (a threshold of 1.25).
        Assert.Equal(["1. Rosa 1250", "2. Otis 1125", "3. Me 1100", "4. Mabel 1000"], Rows(list));
        Assert.False(list.noFriendsMessage!.ActiveSelf);

        list.SetLevel(null);
        Assert.Empty(list.elements);
        Assert.True(list.noFriendsMessage.ActiveSelf);
    }

    [Fact]
    public void The_stars_list_holds_only_the_player_once_there_is_a_star_since_built_in_friends_have_none()
    {
        var list = Runtime.Build(() => FriendLists.StarsList(Ui.Canvas("Stars").Rect, Place.Centre(600, 500)));
        _stage.Frames(2);
        Assert.Empty(list.elements);

        // A score of 1.3 lies above the three-star threshold of 1.25, hence the 3 in the player's
        // row.
        _TEMP_Progress.levelsDirectory.GetLevel(ShopStage.FirstSingle)!.score = 1.3f;
        list.Refresh();

        Assert.Equal(["1. Me 3"], Rows(list));
    }
}
