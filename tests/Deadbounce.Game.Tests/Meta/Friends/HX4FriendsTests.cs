/*
 * Checks how the friends list is built from the local player and the catalogue's friends, and
 * where each entry's level score comes from. The player's entry draws on the progress state, so
 * progress is initialised before the friends are.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Friends;

[Collection(RuntimeCollection.Name)]
public class HX4FriendsTests
{
    [Fact]
    public void The_list_is_the_player_then_the_built_in_friends_in_order_announced_once_each()
    {
        using var scope = new MetaScope();
        var catalogue = FakeCatalogue.WithMapLevels(2).WithSingles(2);
        catalogue.friends.Add(new FakeFriend(7, "Ada", "ada"));
        catalogue.friends.Add(new FakeFriend(9, "Bo", "bo"));
        _TEMP_Progress.loadCatalogue = () => catalogue;
        _TEMP_Progress.Initialize();
        _TEMP_Progress.progress!.UnlockToLevel(2);
        var events = new List<string>();
        // Handlers are attached before Initialize because the events are raised during that call,
        // and their order is checked too.
        HX4Friends.onFriendsListRefreshed += () => events.Add("list");
        HX4Friends.onFriendsScoresRefreshed += () => events.Add("scores");
        HX4Friends.onFriendsRefreshed += () => events.Add("friends");

        HX4Friends.Initialize();

        Assert.Equal(["list", "scores", "friends"], events);
        Assert.Equal([Localisation.Get("ME"), "Ada", "Bo"], HX4Friends.friends.Select(f => f.fullName));
        var (me, ada) = (HX4Friends.friends[0], HX4Friends.friends[1]);
        Assert.Equal((null, 2, 2, "user", false), (me.id, me.highestLevel, me.stars, me.image, me.initialized));
        // A built-in friend has its numeric id turned into text, and carries -1 for highest level
        // and stars, whereas the player has a null id and real figures.
        Assert.Equal(("7", -1, -1, "ada", true), (ada.id, ada.highestLevel, ada.stars, ada.image, ada.initialized));
    }

    [Fact]
    public void The_player_scores_with_their_best_and_a_friend_with_the_level_fixed_score()
    {
        var level = new FakeLevel(3, 0) { score = 1.1f };
        level.friendScores[7] = 1.125f;
        var ada = new HX4DefaultUserInfo(new FakeFriend(7, "Ada", "ada"));
        var bo = new HX4DefaultUserInfo(new FakeFriend(9, "Bo", "bo"));

        Assert.Equal(1.1f, new HX4LocalUserInfo()[level]);
        Assert.Equal(1.125f, ada[level]);
        // Bo has no entry in the level's friendScores, so the lookup gives 0 instead of failing.
        Assert.Equal(0f, bo[level]);
    }
}
