/*
 * Shows a level's state on its map node and plays the unlock sequence when the level first becomes
 * current. Initialize records the sprite and label position that are restored later, refreshes
 * once and subscribes to level changes. For a current level already seen, the refresh places the
 * marker at once. Otherwise it runs a chain: DelayedUnlock waits, Unlock finishes the effect,
 * OnUnlockLevel drops the node in, and DropMarker bounces the label, records the level as seen and
 * places the marker. Once the level is no longer current, RemoveMarker undoes the marker's look.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// One level's node on the map: its number once reached, its stars once passed, and for the current level an unlock
/// the first time it is seen, then a spinning marker and a bouncing number. A node whose level is not made yet stays
/// locked whatever the progress says.
/// </summary>
public sealed class UILevelButton : Component
{
    public const int unlockDelayFrames = 5;
    public const float unlockDelaySeconds = 1;
    public const float dropHeight = 2000;
    public const float dropSeconds = 0.3f;
    public const float markerPause = 0.1f;
    public const float labelBounceHeight = 40;
    public const float labelBounceSeconds = 1;

    public Text? text;
    public SceneObject? star0;
    public SceneObject? star1;
    public SceneObject? star2;
    public IUiSprite? shadowlessSprite;
    public Template? spiralPrefab;
    public Template? unlockPrefab;

    /// <summary>The padlock of a node that cannot be played yet.</summary>
    public SceneObject? lockIcon;

    private MenuController? _manager;
    private int _level;
    private readonly MapMarker _marker = new();
    private Button? _button;
    private Image? _image;
    /// <summary>
    /// Set only while the effect waits for Unlock; unlocking reads it, and BecomeCurrent uses it to
    /// avoid a second start.
    /// </summary>
    private UILevelButtonUnlock? _levelUnlock;
    private IUiSprite? _defaultSprite;
    private Ribbonlane.TweenReference _textBounceTween;
    private Vector3 _defaultTextPosition;
    private bool _subscribed;

    public int level => _level;

    public bool hasMarker => _marker.standing;

    public bool unlocking => _levelUnlock is not null;

    public bool clickable => _button?.interactable ?? false;

    protected override void WhenDestroyed()
    {
        if (_subscribed && _TEMP_Progress.progress is { } progress)
            progress.onCurrentLevelChanged -= RefreshCurrentLevel;
        // Stops the label's tween so that it does not go on moving a label that goes away with the
        // node.
        _textBounceTween.stop(false);
    }

    public void Initialize(MenuController? m, int level)
    {
        _manager = m;
        _level = level;
        _button = Get<Button>();
        _image = Get<Image>();
        _defaultSprite = _image?.sprite;
        if (_button is not null)
            _button.onClick.Add(OnClick);
        if (text is not null)
        {
            // Levels are counted from 0 but shown from 1, so level 0 reads "1".
            text.text = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The resting place of the label, taken before any bounce moves it; the bounce ends
            // here and RemoveMarker puts the label back here.
            _defaultTextPosition = text.Transform.LocalPosition;
        }
        RefreshCurrentLevel();
        if (_TEMP_Progress.progress is { } progress)
        {
            progress.onCurrentLevelChanged += RefreshCurrentLevel;
            _subscribed = true;
        }
    }

    /// <summary>Whether the catalogue holds a level at this node: a node of a level not made yet stays locked.</summary>
    public bool made => _TEMP_Progress.levelsDirectory is LevelsDirectory d && _level < d._levels.Length;

    public void RefreshCurrentLevel()
    {
        var c = _TEMP_Progress.progress?.currentLevel ?? 0;
        var g = _TEMP_Progress.progress?.currentGateLevel ?? -1;
        // A gate level of 0 or more means the gate before this level is still closed, so the level
        // is not current yet and stays locked.
        var current = _level == c && g < 0 && made;
        var reached = made && (_level < c || current);
        if (_button is not null)
            _button.interactable = reached;
        text?.Object.SetActive(reached);
        lockIcon?.SetActive(!reached);
        if (!current && hasMarker)
            RemoveMarker();
        if (current)
            BecomeCurrent();
        // Only levels behind the current one show stars. With the current level at 5, node 3 with
        // two stars lights star0 and star1, while node 5 shows none.
        var stars = _level < c && made ? LevelAt(_level)?.stars ?? 0 : 0;
        star0?.SetActive(stars > 0);
        star1?.SetActive(stars > 1);
        star2?.SetActive(stars > 2);
    }

    public void OnClick()
    {
        var c = _TEMP_Progress.progress?.currentLevel ?? 0;
        var g = _TEMP_Progress.progress?.currentGateLevel ?? -1;
        // Checks progress again and does not rely on the button's state: levels ahead, a level
        // behind a closed gate and an index outside the catalogue open nothing.
        if (_level > c || (_level == c && g >= 0) || _manager is null || LevelAt(_level) is not { } info)
            return;
        _manager.ShowLevelInfo(info);
    }

    /// <summary>Hands the waiting effect its finish; the delayed routine calls it.</summary>
    public void Unlock()
    {
        // The field is cleared before the effect is told to finish, so unlocking is already false
        // by then. If the effect is missing or destroyed, the chain goes straight on to the drop.
        var effect = _levelUnlock;
        _levelUnlock = null;
        if (effect is { Exists: true })
            effect.Unlock(OnUnlockLevel);
        else
            OnUnlockLevel();
    }

    public void OnUnlockLevel()
    {
        if (_image is not null)
            _image.color = Color.White;
        // The node's own place is the target of the drop: a node at y 150 starts at 2150 and lands
        // on 150 in 0.3 seconds. Without a tween engine it is put back at once and the chain
        // continues.
        var home = Transform.LocalPosition;
        Transform.LocalPosition = home + new Vector3(0, dropHeight, 0);
        if (Ribbonlane.instance is { } tweens)
            tweens.localPositionTo(Transform, dropSeconds, home, 0, RibbonlaneEasing.Quadratic.EaseOut, ignoreTimescale: true).setCompletionHandler(OnDropMarker);
        else
        {
            Transform.LocalPosition = home;
            OnDropMarker();
        }
    }

    public void OnDropMarker() => StartRoutine(DropMarker());

    private void BecomeCurrent()
    {
        // Falls back to the node's usual sprite when no shadowless one is set.
        if (_image is not null)
            _image.sprite = shadowlessSprite ?? _defaultSprite;
        // The unlock was already played for this level, so only the marker is needed. Place does
        // nothing if it already stands, which makes repeated refreshes harmless here.
        if (_TEMP_Progress.lastSeenCurrentLevel == _level)
        {
            CreateSpiral();
            return;
        }
        // A refresh that comes while the effect waits must not start a second effect and routine.
        if (_levelUnlock is not null || hasMarker)
            return;
        if (unlockPrefab is not null && Transform.Parent is { } parent)
        {
            var effect = unlockPrefab.Clone(parent);
            effect.Transform.LocalPosition = Transform.LocalPosition;
            effect.Transform.LocalScale = Vector3.One;
            _levelUnlock = effect.Get<UILevelButtonUnlock>();
        }
        // Hides the label that the refresh has just turned on, and the next step makes the picture
        // transparent; OnUnlockLevel and DropMarker bring them back.
        text?.Object.SetActive(false);
        if (_image is not null)
            _image.color = new Color(0, 0, 0, 0);
        StartRoutine(DelayedUnlock());
    }

    private IEnumerator DelayedUnlock()
    {
        // Lets five frames pass before the one-second wait, which runs in real time and so ignores
        // the game's time scale.
        for (var i = 0; i < unlockDelayFrames; i++)
            yield return null;
        yield return Wait.RealSeconds(unlockDelaySeconds);
        Unlock();
    }

    private IEnumerator DropMarker()
    {
        yield return Wait.RealSeconds(markerPause);
        if (text is not null)
        {
            text.Object.SetActive(true);
            // Lifts the label by 40 so that the tween can let it fall and bounce back to its
            // resting place.
            text.Transform.LocalPosition = _defaultTextPosition + new Vector3(0, labelBounceHeight, 0);
            if (Ribbonlane.instance is { } tweens)
            {
                _textBounceTween = tweens.localPositionTo(text.Transform, labelBounceSeconds, _defaultTextPosition, 0, RibbonlaneEasing.Bounce.EaseOut, ignoreTimescale: true)
                    .setLoopType(Ribbonlane.LoopType.RestartFromBeginning, 0).getReference();
            }
        }
        // Recorded only after the drop, so a sequence cut short before this point plays again the
        // next time the map is built.
        _TEMP_Progress.OnSeenCurrentLevel();
        yield return Wait.RealSeconds(markerPause);
        CreateSpiral();
    }

    private void CreateSpiral()
    {
        // The marker becomes the node's parent, so the node's local position is relative to it
        // until RemoveMarker hands the node back.
        _marker.Place(Transform, spiralPrefab);
    }

    private void RemoveMarker()
    {
        _marker.Remove(Transform);
        if (_image is not null)
        {
            _image.sprite = _defaultSprite;
            _image.color = Color.White;
        }
        text?.Object.SetActive(true);
        // The tween has to stop before the label is put back, or it would move the label away
        // again.
        _textBounceTween.stop(false);
        if (text is not null)
            text.Transform.LocalPosition = _defaultTextPosition;
    }

    private static LevelInfo? LevelAt(int index) =>
        _TEMP_Progress.levelsDirectory is LevelsDirectory d && index >= 0 && index < d._levels.Length ? d._levels[index] : null;
}
