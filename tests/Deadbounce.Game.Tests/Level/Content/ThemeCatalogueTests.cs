/*
 * Tests the theme catalogue against the assets it leads to: block art, backdrop, props,
 * decorations, and a shipped level dressed in each theme. xunit builds the class anew for each
 * test case, so a case begins with a reset runtime and content registered after that reset.
 * Theories carry a theme's name alone; LookOf turns it back into a look, whose Path loads the
 * ThemeSettings under test. The holiday test swaps a static calendar shared with other tests and
 * has to put it back.
 */
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.Themes.Kit;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Decorations;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Meshes;
using Deadbounce.Game.Level.RouteProps;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level.Content;

[Collection("Runtime")]
public sealed class ThemeCatalogueTests
{
    public ThemeCatalogueTests()
    {
        Runtime.ResetAll();
        BakedSprites.Ensure();
        ContentAssets.Register();
    }

    /// <summary>
    /// The names have to be unique across the catalogue, because LookOf uses Single, which throws
    /// on no match as well as on two.
    /// </summary>
    public static TheoryData<string> Themes() => new(ThemeCatalogue.All.Select(l => l.name));

    private static ThemeLook LookOf(string name) => ThemeCatalogue.All.Single(l => l.name == name);

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_has_a_drawn_block_for_every_cell_shape_in_all_three_sets(string name)
    {
        var theme = Assets.Load<ThemeSettings>(LookOf(name).Path)!;
        foreach (var collection in new[] { theme.collection!, theme.destructibleCollection!, theme.destructibleCollectionDestroyed! })
        {
            // The loop begins at 1 because 0 is the empty cell, which has no block to draw. The
            // enum value prints as its member name, so a shape that fell back on another shape's
            // block would fail on the name's ending.
            for (var v = 1; v < BlockCollection.orientationCount; v++)
                Assert.EndsWith("/" + (GridSpaceOrientation)v, collection.FirstBlock((GridSpaceOrientation)v)!.Name);
        }
        // Compared by reference, with one shape as the sample: breakable blocks need a block of
        // their own rather than the solid set's.
        Assert.NotSame(theme.collection!.FirstBlock(GridSpaceOrientation.Top_Left), theme.destructibleCollection!.FirstBlock(GridSpaceOrientation.Top_Left));
    }

    /// <summary>
    /// The two numbers count the common and the rare variants of the surrounded centre cell.
    /// Downtown's 1 and 0 stand for a lone block without variants.
    /// </summary>
    [Theory]
    [InlineData("Docks", 3, 2)]
    [InlineData("Suburb", 3, 2)]
    [InlineData("Halloween", 3, 2)]
    [InlineData("Christmas", 3, 2)]
    [InlineData("Easter", 3, 2)]
    [InlineData("Downtown", 1, 0)]
    public void The_ground_fill_loads_every_variant_its_art_has_on_the_first_ones_page(string name, int common, int rare)
    {
        var look = ThemeCatalogue.All.Single(l => l.folder == "Themes/" + name);
        var theme = Assets.Load<ThemeSettings>(look.Path)!;
        var fill = theme.collection![GridSpaceOrientation.Centre_Surrounded];
        // Keeps what follows the last slash. Without a slash LastIndexOf gives -1, and the slice
        // from 0 keeps the whole name.
        var names = fill.blocks.Select(b => b.Name[(b.Name.LastIndexOf('/') + 1)..]).ToArray();
        // With 3 and 2 this gives Centre_Surrounded, _2, _3, _Rare_1 and _Rare_2; with 1 and 0
        // both ranges are empty and the plain name stands alone. The comparison is by order too,
        // which ties the names to the weights checked below.
        string[] expected = [
            "Centre_Surrounded",
            .. Enumerable.Range(2, common - 1).Select(n => $"Centre_Surrounded_{n}"),
            .. Enumerable.Range(1, rare).Select(n => $"Centre_Surrounded_Rare_{n}")];
        // A variant baked onto another page would be left out here, and show as a missing name.
        Assert.Equal(expected, names);
        // Weights run parallel to the blocks: for 3 and 2 they are CommonWeight three times, then
        // 1 twice. A single block leaves nothing to choose and carries no weights. Themes with a
        // varied centre must also vary their top edge.
        if (fill.blocks.Length > 1)
        {
            Assert.Equal([.. Enumerable.Repeat(ThemeBlocks.CommonWeight, common), .. Enumerable.Repeat(1, rare)], fill.weights);
            Assert.True(theme.collection[GridSpaceOrientation.Top_Surrounded].blocks.Length > 1);
        }
        else
            Assert.Empty(fill.weights);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_registers_its_wall_backdrop_strip_route_props_spawn_door_and_ambient_loop(string name)
    {
        var look = LookOf(name);
        var theme = Assets.Load<ThemeSettings>(look.Path)!;
        var frame = theme.wallPrefab!.Get<WallMesh>()!.pieces;
        Assert.NotNull(frame.interior);
        // Each side of the wall frame needs exactly four meshes, besides the interior checked
        // above.
        Assert.All(new[] { frame.meshesTop, frame.meshesBottom, frame.meshesLeft, frame.meshesRight }, side => Assert.Equal(4, side.Length));

        Assert.Equal(look.SkyName, theme.GetBackgroundMaterial()!.Name);
        // The sky's name has to lead back to the look that owns it, so two themes cannot share one
        // sky name and both pass.
        Assert.Equal(look, ThemeBackdrop.Owner(look.SkyName));
        Assert.NotNull(Assets.Load<Sprite>(look.BackgroundFar));
        Assert.NotNull(Assets.Load<Sprite>(look.BackgroundNear));

        var strip = theme.backgroundParallax!.parallaxObjects;
        // One strip object for each prop the look lists, so a dropped prop shows as a wrong count
        // and missing art as a null sprite.
        Assert.Equal(look.stripProps.Length, strip.Length);
        Assert.All(strip, t => Assert.NotNull(t.GetInChildren<SpriteRenderer>()!.sprite));

        Assert.NotNull(theme.firePoint!.Get<FirePoint>()!.counter);
        Assert.NotNull(theme.ladder!.Get<Ladder>()!.ladderPiece!.GetInChildren<SpriteRenderer>()!.sprite);
        Assert.NotNull(theme.chute!.Get<Chute>()!.chuteTopPiece!.GetInChildren<SpriteRenderer>()!.sprite);
        var door = theme.spawnMarker!.Get<Game.Level.Spawning.SpawnMarker>()!;
        // The sprite sits on a child of the door, and the door is reached through the marker's
        // component, so this fails if either link in the prefab is unset.
        Assert.NotNull(door.door!.Object.GetInChildren<SpriteRenderer>()!.sprite);
        Assert.True(Assets.Load<AudioClip>(look.AmbientPath)!.Length >= 10);
        // The clip is reached by two routes, the look's path above and the theme's own field here,
        // and both have to be filled.
        Assert.Equal(look.ambientSound, theme.ambientLoop!.Name);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_decoration_of_a_theme_finds_its_art(string name)
    {
        var look = LookOf(name);
        var decorations = Assets.Load<ThemeSettings>(look.Path)!.decorations;
        // Assert.All and foreach pass on an empty list, so emptiness is ruled out before the
        // decorations are looked at.
        Assert.NotEmpty(decorations);
        foreach (var decoration in decorations)
        {
            // The kinds keep their art in different members, a list of items, a material or a
            // prefab, so the runtime type picks what to check.
            switch (decoration)
            {
                case CornerDecoration corner:
                    Assert.NotEmpty(corner.items);
                    break;
                case HangingDecoration hanging:
                    // At least one item has to be marked as below, while the size rule on the next
                    // line holds for the whole list.
                    Assert.Contains(hanging.items, i => i.below);
                    Assert.All(hanging.items, i => AtLeastACell(i.sprite!));
                    break;
                case HangingSolidDecoration solid:
                    Assert.NotEmpty(solid.items);
                    Assert.All(solid.items, AtLeastACell);
                    break;
                case GrassDecoration grass:
                    Assert.NotNull(grass.grassMaterial);
                    break;
                case IvyDecoration ivy:
                    Assert.NotNull(ivy.grassMaterial);
                    break;
                case FenceDecoration fence:
                    Assert.NotNull(fence.fence!.GetInChildren<SpriteRenderer>()!.sprite);
                    break;
                case WindowDecoration windows:
                    // The count is compared with the look's own list, so a window that failed to
                    // become a prefab is noticed even when the others have sprites.
                    Assert.Equal(look.windows.Length, windows.windowPrefabs.Length);
                    Assert.All(windows.windowPrefabs, t => Assert.NotNull(t.GetInChildren<SpriteRenderer>()!.sprite));
                    break;
            }
        }
    }

    /// <summary>The hanging generators look down as many cells as the shortest sprite is tall: one under a cell would hang on every block.</summary>
    private static void AtLeastACell(Sprite sprite) => Assert.True(sprite.Size.X >= 1 && sprite.Size.Y >= 1, sprite.Name);

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_dresses_a_suburb_level_with_its_backdrop_strip_and_decorations_hanging_into_open_air(string name)
    {
        // The same suburb level is used for each theme: the wall prefab and the view both take the
        // theme from here, so the dressing does not depend on the theme the level was written for.
        var theme = Assets.Load<ThemeSettings>(LookOf(name).Path)!;
        const string level = "suburb_03_open_the_wall";
        Assert.True(LevelFile.TryRead(level, LevelFile.ReadResource(level), theme.wallPrefab, out var record, out var objects));
        var camera = new SceneObject("Main Camera").Add(new Camera { orthographicSize = 20 });
        new LevelView(record!, objects, theme, record!.spawnManager.settings!, camera).Dress();

        // The sky on the camera's backdrop, and the theme's far and near layers before it.
        Assert.Equal(2, camera.Object.GetInChildren<Game.Level.Backdrop.Background>()!.Transform.ChildCount);
        Assert.NotEqual(0, Runtime.Scenes.Find("parallax")!.Transform.ChildCount);
        // The cells are judged on the grid that WithBreakables returns, not on the record's plain
        // one, because a hanging over a breakable block would not hang into open air.
        var grid = LevelView.WithBreakables(record);
        var hangings = Runtime.Scenes.Find("hangings")!.Transform;
        Assert.NotEqual(0, hangings.ChildCount);
        for (var i = 0; i < hangings.ChildCount; i++)
        {
            // Half a unit under the hanging's own position falls in the cell it hangs into.
            // PointAtPosition turns that world position back into a cell, which must be empty.
            var under = hangings.GetChild(i).Position - new System.Numerics.Vector3(0, 0.5f, 0);
            var cell = GridUtils.PointAtPosition(grid.width, grid.height, under, false, grid.scale);
            Assert.Equal(GridSpaceOrientation.None, grid[cell]);
        }
    }

    [Fact]
    public void Every_decoration_generator_is_used_by_some_theme()
    {
        // GetType gives the exact class, so using a derived decoration does not count as using its
        // parent. Abstract classes cannot appear in a theme and are left out of the generators.
        var used = ThemeCatalogue.All.SelectMany(l => Assets.Load<ThemeSettings>(l.Path)!.decorations).Select(d => d.GetType()).ToHashSet();
        var generators = typeof(Decoration).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Decoration)) && !t.IsAbstract);
        Assert.All(generators, g => Assert.Contains(g, used));
    }

    [Theory]
    [InlineData(Holiday.Halloween, "Halloween")]
    [InlineData(Holiday.Christmas, "Christmas")]
    [InlineData(Holiday.Easter, "Easter")]
    [InlineData(Holiday.None, "Docks")]
    public void Inside_a_holiday_window_every_level_wears_the_holiday_theme(Holiday holiday, string shown)
    {
        // The calendar is a static delegate, so the old one is kept here and restored in the
        // finally block; otherwise a failed assertion would leave the holiday on for later tests.
        var calendar = ThemeSettings.currentHoliday;
        ThemeSettings.currentHoliday = () => holiday;
        try
        {
            // Docks is asked for in each case: under Halloween the answer is the Halloween theme,
            // and under None it stays Docks. The lines below expect the same from Seasonal and
            // from LevelTheme.Of, which start from settings already loaded.
            Assert.Equal(shown, ThemeSettings.LoadSettings("Docks")!.displayName);
            // A record keeps the theme it names; play dresses it for the season.
            var named = Assets.Load<ThemeSettings>(ThemeSettings.themesDirectory + "Docks");
            Assert.Equal(shown, LevelTheme.Seasonal(named)!.displayName);
            Assert.Equal(shown, ((LevelTheme)LevelTheme.Of(named)!).settings.displayName);
        }
        finally
        {
            ThemeSettings.currentHoliday = calendar;
        }
    }
}
