/*
 * Checks the level-select map built by MapScreen: node states, the unlock sequence, taps,
 * scrolling, the player's pin and the placing of points along a path. Most tests set progress or
 * the catalogue first, then call BuildMap, because the nodes take their first look from that
 * state. Later changes are followed by running frames or by an explicit refresh. Nodes come from
 * MenuStage.levels in level order, so index and level number agree.
 */
using System.Numerics;
using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Map;

namespace Deadbounce.Game.Tests.UI.Map;

/// <summary>The level-select map as the menu builds it: its nodes follow progress, and taps, scrolls and markers go where they should.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class MapTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Forty_nodes_show_passed_stars_the_current_level_and_locks_for_the_rest_even_where_no_level_is_made_yet()
    {
        // 1.2 earns two stars and 1.3 earns three, which the star checks below rely on.
        MenuStage.directory._levels[0].score = 1.2f;
        MenuStage.directory._levels[1].score = 1.3f;
        MenuStage.progress.currentLevel = 2;
        // Marks level 2 as already seen, so its node shows the marker at once instead of playing
        // the unlock first.
        _TEMP_Progress.OnSeenCurrentLevel();
        _stage.BuildMap();

        var nodes = _stage.levels;
        // The catalogue holds three levels, yet the map still has all forty nodes.
        Assert.Equal(Enumerable.Range(0, 40), nodes.Select(n => n.level));
        Assert.Equal([true, true, false], StarsOf(nodes[0]));
        Assert.Equal([true, true, true], StarsOf(nodes[1]));
        Assert.True(nodes[2].hasMarker);
        Assert.All(nodes.Take(3), n => Assert.True(n.clickable && n.text!.Object.ActiveSelf && !n.lockIcon!.ActiveSelf));
        // Only three levels are made: node 4 on stays locked whatever the progress says.
        MenuStage.progress.currentLevel = 3;
        // Every node reads progress again, which shows that the lock on node 3 survives a refresh
        // and is not just its state at building.
        foreach (var n in nodes)
            n.RefreshCurrentLevel();
        Assert.False(nodes[3].clickable);
        Assert.False(nodes[3].hasMarker);
        Assert.All(nodes.Skip(3), n => Assert.True(n.lockIcon!.ActiveSelf && !n.text!.Object.ActiveSelf && StarsOf(n).All(s => !s)));
        Assert.Equal(MapScreen.GateLevel, _stage.gate.level);
        Assert.True(_stage.gate.Object.ActiveSelf);
    }

    [Fact]
    public void The_gate_stands_before_the_map_level_that_the_catalogue_guards_with_it()
    {
        // The gate is moved before the map is built, since the building step decides where it
        // stands.
        MenuStage.directory._gates[0]._level = 10;
        _stage.BuildMap();

        Assert.Equal(10, _stage.gate.level);
        Assert.Equal(Enumerable.Range(0, 40), _stage.levels.Select(n => n.level));
    }

    [Fact]
    public void A_newly_reached_level_hides_its_number_unlocks_after_a_pause_then_bounces_and_is_seen_so_the_next_visit_marks_it_at_once()
    {
        _stage.BuildMap();
        var second = _stage.levels[1];

        // Finishing level 0 while the map is open makes level 1 current, and this starts the
        // unlock on the second node.
        _TEMP_Progress.FinishLevel(0, MenuStage.FirstId, 1, 1, 1.3f);
        Assert.True(second.unlocking);
        Assert.False(second.text!.Object.ActiveSelf);
        Assert.False(_stage.levels[0].hasMarker);
        // The sequence is sampled at 0.9 seconds (still pausing), 1.2 (burst playing, no marker
        // yet) and 3.7 (finished). Changing the pause or the animation length moves these points.
        UiStage.Run(0.9f);
        Assert.True(second.unlocking);
        UiStage.Run(0.3f);
        // The burst plays its animation; the node drops in only once that has run its length.
        var burst = Assert.Single(Runtime.Scenes.Active.Find("Map")!.GetAllInChildren<UILevelButtonUnlock>()).explosion!;
        Assert.True(burst.Object.ActiveSelf);
        Assert.True(burst.GetCurrentStateInfo(0).IsName(MapScreen.UnlockState));
        Assert.False(second.hasMarker);
        UiStage.Run(2.5f);

        Assert.False(second.unlocking);
        Assert.True(second.hasMarker);
        Assert.True(second.text.Object.ActiveSelf);
        Assert.Equal(1, _TEMP_Progress.lastSeenCurrentLevel);

        // The next visit, as after a level: the score is in, and the unlock was seen.
        Runtime.Scenes.Active.Find("Map")!.DestroyNow();
        // The old map has to be gone by now, because the stage finds nodes by looking up the
        // object named Map and could otherwise return the old ones.
        _stage.BuildMap();
        Assert.Equal([true, true, true], StarsOf(_stage.levels[0]));
        Assert.True(_stage.levels[1].hasMarker);
        Assert.False(_stage.levels[1].unlocking);
    }

    [Fact]
    public void Tapping_a_reached_node_opens_its_level_info_and_a_locked_one_does_nothing()
    {
        _stage.BuildMap();

        // The locked node is tapped first, while no popup is open, so an unwanted opening cannot
        // be confused with the proper one.
        _stage.Tap(_stage.levels[1]);
        UiStage.Run(0.5f);
        Assert.False(_stage.levelInfo.visible);

        _stage.Tap(_stage.levels[0]);
        UiStage.Run(0.5f);
        Assert.True(_stage.levelInfo.visible);
        Assert.Same(MenuStage.directory._levels[0], _stage.levelInfo.level);
        Assert.Equal("Day 1", _stage.levelInfo.levelNameDisplay!.text);
    }

    [Fact]
    public void Scrolling_to_a_level_brings_it_into_view_and_a_level_off_the_map_changes_nothing()
    {
        var map = _stage.BuildMap();
        var view = map.scroll!;

        map.ScrollTo(39);
        // The last level lies near the right end, so the view stops at its limit of 1 instead of
        // centring the node.
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);
        map.ScrollTo(12);
        var x = _stage.levels[12].Transform.Position.X;
        // The screen is 1920 wide, so this allows 100 pixels either side of the centre at 960.
        Assert.InRange(x, 860, 1060);
        // Valid levels are 0 to 39, so these are the nearest values outside on both sides, and the
        // view must stay where it was.
        map.ScrollTo(-1);
        map.ScrollTo(40);
        Assert.Equal(x, _stage.levels[12].Transform.Position.X, 1);
    }

    [Fact]
    public void The_players_pin_stands_over_their_level_and_over_the_last_one_when_they_are_beyond_the_map()
    {
        HX4Friends.Initialize();
        MenuStage.progress.currentLevel = 2;
        var map = _stage.BuildMap();
        var pin = Assert.Single(map.mapFriends);
        Assert.Equal(map.levelLocalPositions[2] + map.offset, new Vector2(pin.Transform.LocalPosition.X, pin.Transform.LocalPosition.Y));

        // Unlocking everything puts the player past the last node, so the pin must fall back to
        // index 39.
        MenuStage.progress.UnlockAll();
        map.PlaceMapFriends();
        UiStage.Tick();
        // A single pin after placing a second time also shows that the earlier one does not stay
        // behind as a duplicate.
        pin = Assert.Single(map.mapFriends);
        Assert.Equal(map.levelLocalPositions[39] + map.offset, new Vector2(pin.Transform.LocalPosition.X, pin.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_stretch_of_ten_levels_with_a_gate_at_its_fifth_takes_eleven_points_with_the_gate_before_level_sixteen()
    {
        var t = new SceneObject("Layout").Transform;
        var path = new SceneObject("Path", t).Add(new Game.Foundation.Paths.PathLayout { points = [new(0, 0), new(1000, 0)] });
        var segment = new LevelPathSegment { path = path, start = 11, end = 20 };

        // Levels 11 to 20 take ten points and the gate at 15 one more, while the gate at 30 is
        // outside the stretch. Gate levels count from zero, so 15 stands before level 16: levels
        // 11 to 15 fill indexes 0 to 4 and the gate gets 5. Eleven points over 1000 units are 100
        // apart.
        segment.CreatePoints(t, [new GateInfo { _level = 15 }, new GateInfo { _level = 30 }]);

        Assert.Equal(11, segment.points.Length);
        Assert.Equal(5, Array.FindIndex(segment.points, p => p.type == LevelPathSegmentPointType.GATE));
        Assert.Equal(100, segment.points[1].position.X, 2);
    }

    private static bool[] StarsOf(UILevelButton node) => [node.star0!.ActiveSelf, node.star1!.ActiveSelf, node.star2!.ActiveSelf];
}
