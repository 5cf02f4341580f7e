/*
 * Builds the level-select map and returns its UIMap. Build makes the canvas, a group that fades as
 * a whole, and a scroll view whose content has the size of MapRoad, then fills the content with
 * tiles, level and gate nodes and district signs. Places on the map come from MapRoad, so tiles,
 * nodes and signs share one coordinate system with its origin at the bottom left. Nodes, markers,
 * friend pins and the unlock effect are templates, handed to the components that use them. The
 * store button stands outside the content and does not scroll.
 */
using System.Numerics;
using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Paths;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Map;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// The level-select map: a painted strip that winds from the suburb through downtown and the docks to the graveyard,
/// 40 level signs along its road in four stretches with the gate before the docks, a sign at each stretch's start,
/// and the player's pin at the current level. It scrolls sideways by drag, with inertia, and shows once the title has
/// gone.
/// </summary>
public static class MapScreen
{
    public const string ObjectName = "Map";
    public const int RenderOrder = -10;
    public const float NodeSize = 150;
    public const float MarkerSize = 230;
    public const float LoadDistance = 2600;
    /// <summary>
    /// Lies 1200 beyond the load distance, so that a tile near the limit is not loaded and dropped
    /// again with each small scroll.
    /// </summary>
    public const float UnloadDistance = 3800;
    /// <summary>
    /// Names the clip, the animator state and the animation that UILevelButtonUnlock is told to
    /// use, so all three stay the same.
    /// </summary>
    public const string UnlockState = "Unlock";

    /// <summary>Where the map shows a gate when the catalogue names none: before the first level of the docks.</summary>
    public const int GateLevel = 20;

    /// <summary>
    /// One key for each stretch, in road order; StretchSigns indexes it up to MapRoad.Stretches, so
    /// a new stretch needs a key here too.
    /// </summary>
    public static readonly string[] StretchKeys = ["MAP_SUBURB", "MAP_DOWNTOWN", "MAP_DOCKS", "MAP_GRAVEYARD"];

    public static UIMap Build(MenuController menu, TweenVisibleBase title) => Runtime.Build(() =>
    {
        var canvas = Ui.Canvas(ObjectName, RenderOrder);
        // The map is as tall as the view at every size; its width scrolls.
        canvas.matchWidthOrHeight = 1;
        var shown = Ui.Group(canvas.Rect, "Shown", Place.Fill());
        // Starts hidden; UIMapBehindTitle receives this motion together with the title's and sits
        // on the canvas, outside the group that fades.
        var visibility = LevelMotion.Fade(shown.Object, shown: false);
        canvas.Object.Add(new UIMapBehindTitle { title = title, map = visibility });

        var view = Ui.Group(shown, "View", Place.Fill());
        // A clear target over the whole view, so that a drag can start anywhere on the map.
        view.Object.Add(new Image { color = Color.White.WithAlpha(0) });
        // Anchors and pivot lie at the middle of the left edge, so at position zero the map's left
        // end meets the view's left edge. The size is 15360 by 1080.
        var content = Ui.Group(view, "Content", new Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(MapRoad.Width, MapRoad.Height)));
        var scroll = view.Object.Add(new ScrollView
        {
            content = content,
            horizontal = true,
            vertical = false,
            movementType = ScrollMovement.Elastic,
            inertia = true,
            decelerationRate = 0.1f,
            wheelStep = 240,
        });
        Tiles(content);
        // Gets the folder, while each tile holds only its own name, such as "Tile3"; the two
        // together make the picture's path.
        view.Object.Add(new UIScrollImageSwap { imageDirectory = MapArt.TilesFolder, imageLoadDistance = LoadDistance, imageUnloadDistance = UnloadDistance });

        var layout = Layout(content, menu);
        StretchSigns(content);
        var map = canvas.Object.Add(new UIMap
        {
            levelLayout = layout,
            scroll = scroll,
            scrollParent = content,
            friendPrefab = FriendMarker(),
            offset = new Vector2(0, 195),
        });
        MapButtons(shown);
        return map;
    });

    private static void Tiles(LayoutRect content)
    {
        for (var i = 0; i < MapRoad.Tiles; i++)
        {
            // Each tile is 2 wider than its step and starts 1 early. Tile 0 ends at 1921 and tile
            // 1 starts at 1919, so the overlap hides the seam.
            var tile = Ui.Group(content, "Tile" + i, Place.BottomLeft(MapRoad.TileWidth + 2, MapRoad.Height, i * MapRoad.TileWidth - 1));
            // Starts disabled because it has no sprite yet; its picture is named by the
            // UISwapImage beside it.
            tile.Object.Add(new Image { raycastTarget = false, Enabled = false });
            tile.Object.Add(new UISwapImage { spritePath = "Tile" + i });
        }
    }

    /// <summary>Four stretches of ten levels along the road, laid out by arc length; the layout's origin is the map's bottom-left corner.</summary>
    private static UILevelLayout Layout(LayoutRect content, MenuController menu)
    {
        // With anchors, pivot, position and size all zero, a point inside this group has the same
        // coordinates as on the map, which is what MapRoad.Path supplies.
        var layout = Ui.Group(content, "Layout", new Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero));
        // The gates stand before the map levels the catalogue guards with them.
        var gates = _TEMP_Progress.levelsDirectory is LevelsDirectory { _gates.Length: > 0 } catalogue ? catalogue._gates : [new GateInfo { _level = GateLevel }];
        var segments = new LevelPathSegment[MapRoad.Stretches];
        for (var s = 0; s < MapRoad.Stretches; s++)
        {
            // A stretch is 3840 wide. For s = 1 the path runs from 3840 + 480 = 4320 to 7680 - 170
            // = 7510.
            var x0 = s * MapRoad.StretchWidth;
            var path = new SceneObject("Path" + s, layout).Add(new PathLayout
            {
                points = MapRoad.Path(x0 + MapRoad.StretchStart, x0 + MapRoad.StretchWidth - MapRoad.StretchEnd),
            });
            // Level numbers count from 1 and include both ends: s = 0 gives 1 to 10 and s = 3
            // gives 31 to 40.
            var segment = new LevelPathSegment { path = path, start = s * MapRoad.LevelsPerStretch + 1, end = (s + 1) * MapRoad.LevelsPerStretch };
            // Needs the path's points and the level range, so it follows both. The gates are the
            // catalogue's own or, when it has none, a single one at GateLevel.
            segment.CreatePoints(layout, gates);
            segments[s] = segment;
        }
        // One marker template serves both the level and the gate nodes.
        var spiral = Marker();
        return layout.Object.Add(new UILevelLayout
        {
            manager = menu,
            levelButton = LevelNode(spiral),
            gateButton = GateNode(spiral),
            segments = segments,
        });
    }

    private static Template LevelNode(Template spiral) => Ui.Template("LevelNode", root =>
    {
        Place.Centre(NodeSize, NodeSize).ApplyTo(root);
        root.Object.Add(new Image { sprite = InterfaceAssets.Sprite(MapArt.Node), preserveAspect = true });
        root.Object.Add(new Button { pressOffset = new Vector2(0, -6), pressedTint = new Color(0.9f, 0.9f, 0.9f) });
        root.Object.Add(new Game.UI.Buttons.UIButtonSounds { onClick = "button_click" });
        var number = Ui.Label(root, "Number", Place.Centre(110, 80, 0, 6), "1", size: 64);
        number.raycastTarget = false;
        var stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at -54, 0 and 54 above the sign, the middle one at 102 and the outer
            // ones at 88, so they form an arch.
            var star = Ui.Icon(root, "Star" + i, Place.Centre(62, 66, (i - 1) * 54, 88 + (i == 1 ? 14 : 0)), LevelArt.Star);
            stars[i] = star.Object;
        }
        // Made last so that the plate covers the number and the stars; plate and padlock share one
        // group, so the button can switch both through lockIcon.
        var locked = Ui.Group(root, "Locked", Place.Fill());
        Ui.Icon(locked, "Plate", Place.Fill(), MapArt.NodeLocked);
        Ui.Icon(locked, "Padlock", Place.Centre(76, 86, 0, 4), MapArt.Lock);
        var unlock = UnlockEffect();
        root.Object.Add(new UILevelButton
        {
            text = number,
            star0 = stars[0],
            star1 = stars[1],
            star2 = stars[2],
            shadowlessSprite = InterfaceAssets.Sprite(MapArt.NodeCurrent),
            spiralPrefab = spiral,
            unlockPrefab = unlock,
            lockIcon = locked.Object,
        });
    });

    private static Template UnlockEffect() => Ui.Template("LevelUnlock", root =>
    {
        Place.Centre(NodeSize, NodeSize).ApplyTo(root);
        var burst = Ui.Group(root, "Burst", Place.Centre(420, 420));
        // Carries the alpha that the clip from UnlockBurst fades, so it has to be on the same
        // object as the animator.
        burst.Object.Add(new CanvasGroup());
        Ui.Icon(burst, "Stars", Place.Fill(), MapArt.Burst);
        // Runs on unscaled time, so a paused or slowed game does not hold up the burst.
        var animator = burst.Object.Add(new StateAnimator { controller = UnlockBurst(), updateMode = UpdateMode.UnscaledTime });
        // The burst stays off until it is wanted, while the blocker keeps the look of a locked
        // node over the sign.
        burst.Object.SetActive(false);
        var blocker = Ui.Icon(root, "Blocker", Place.Fill(), MapArt.NodeLocked);
        root.Object.Add(new UILevelButtonUnlock { blocker = blocker, explosion = animator, animationName = UnlockState });
    });

    /// <summary>The burst of stars: it swells out fast, turns a quarter and fades away.</summary>
    private static AnimatorController UnlockBurst()
    {
        const float length = 0.6f;
        // ClampForever holds the last frame, where alpha is 0, so the burst stays invisible after
        // it ends instead of starting over.
        var clip = new Clip(UnlockState, ClipWrap.ClampForever) { Length = length };
        // The slope starts at 4.7 and ends at 0, so most of the growth comes early: halfway, at
        // 0.3 seconds, the scale is already about 1.45 on its way from 0.4 to 1.8.
        var swell = new Curve(new Keyframe(0, 0.4f, 0, 4.7f), new Keyframe(length, 1.8f, 0, 0));
        clip.Add("", ClipProperty.ScaleX, swell);
        clip.Add("", ClipProperty.ScaleY, swell);
        // The slope of -150 is just -90 over 0.6 seconds, so the turn keeps a steady speed.
        clip.Add("", ClipProperty.RotationZ, new Curve(new Keyframe(0, 0, 0, -150), new Keyframe(length, -90, -150, 0)));
        // Starts flat and falls steeply at the end, so the burst is still about three quarters
        // visible halfway through.
        clip.AddFloat("", CanvasGroup.AlphaProperty, new Curve(new Keyframe(0, 1, 0, 0), new Keyframe(length, 0, -3.3f, 0)));
        var controller = new AnimatorController();
        controller.AddLayer("Base").Add(new AnimatorState(UnlockState, clip));
        return controller;
    }

    private static Template Marker() => Ui.Template("LevelMarker", root =>
    {
        Place.Centre(MarkerSize, MarkerSize).ApplyTo(root);
        var ring = Ui.Icon(root, "Ring", Place.Fill(), MapArt.Ring);
        root.Object.Add(new UILevelButtonSpiral { spiral = ring.Transform });
    });

    private static Template GateNode(Template spiral) => Ui.Template("GateNode", root =>
    {
        Place.Centre(190, 190).ApplyTo(root);
        root.Object.Add(new Image { sprite = InterfaceAssets.Sprite(MapArt.Gate), preserveAspect = true });
        root.Object.Add(new Button { pressOffset = new Vector2(0, -6), pressedTint = new Color(0.9f, 0.9f, 0.9f) });
        var ticks = new SceneObject[3];
        // The ticks are centred 96 below the middle of a sign 190 high, so they straddle its lower
        // edge.
        for (var i = 0; i < 3; i++)
            ticks[i] = Ui.Icon(root, "Check" + i, Place.Centre(60, 56, (i - 1) * 58, -96), LevelArt.Tick).Object;
        root.Object.Add(new UIGateButton { checkmark0 = ticks[0], checkmark1 = ticks[1], checkmark2 = ticks[2], spiralPrefab = spiral });
    });

    private static Template FriendMarker() => Ui.Template("FriendMarker", root =>
    {
        Place.Centre(120, 150).ApplyTo(root);
        Ui.Icon(root, "Pin", Place.Fill(), MapArt.Pin);
        var picture = Ui.Icon(root, "Picture", Place.Top(84, 84, 14), "");
        picture.Enabled = true;
        root.Object.Add(new UIMapFriend { userImage = picture });
    });

    /// <summary>A road sign at the start of each stretch with the district's name.</summary>
    private static void StretchSigns(LayoutRect content)
    {
        for (var s = 0; s < MapRoad.Stretches; s++)
        {
            // The sign is 400 wide and centred 210 into the stretch, so it covers 10 to 410 and
            // ends before the road's path starts at 480.
            var x = s * MapRoad.StretchWidth + 210;
            // Follows the road's curve at this x, so each sign stands 250 above the road whatever
            // the height there.
            var y = MapRoad.HeightAt(x) + 250;
            var holder = Ui.Group(content, "Sign" + s, Place.BottomLeft(400, 170, x - 200, y - 85));
            // Reaches 170 below the board and 30 up behind it; the board is made afterwards and
            // covers the joint.
            var post = Ui.Group(holder, "Post", Place.Bottom(26, 200, -170));
            post.Object.Add(new Image { color = InterfaceColors.Outline, raycastTarget = false });
            var sign = LevelIcon.Board(holder, "Board", Place.Fill(), LevelArt.RoadSign, LevelArt.RoadSignTint);
            Words.Label(sign, "Name", Place.Inset(34, 30, 34, 30), key: StretchKeys[s], size: 60);
        }
    }

    /// <summary>The map's own button, at the bottom corner: the store.</summary>
    private static void MapButtons(LayoutRect shown)
    {
        // The lambda reads MapHooks.openStore at the click, so the hook may be set after the map
        // is built.
        var store = Ui.Button(shown, "StoreButton", Place.BottomLeft(150, 140, 36, 30), onClick: static () => MapHooks.openStore(0, "map"), clickSound: "button_click");
        Ui.Icon(store.Transform, "Icon", Ui.ButtonFace, LevelArt.Coin);
    }
}
