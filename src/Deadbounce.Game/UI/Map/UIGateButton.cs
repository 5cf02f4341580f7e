/*
 * Keeps a gate's map node in step with the player's progress. Initialize stores the menu and the
 * index of the guarded level, refreshes once, then subscribes to the progress event so that later
 * level changes run the same refresh. The refresh compares that index with the current level and
 * gate level, and from them sets visibility, clickability, check marks and marker. A click on the
 * current gate looks it up in the catalogue and hands it to the menu.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The gate's node before the level it guards: shown while the gate lies ahead, clickable with its check marks and
/// marker while it is the current gate, and gone once it is behind.
/// </summary>
public sealed class UIGateButton : Component
{
    public SceneObject? checkmark0;
    public SceneObject? checkmark1;
    public SceneObject? checkmark2;
    public Template? spiralPrefab;

    private MenuController? _menu;
    private int _level;
    private readonly MapMarker _marker = new();
    private Button? _button;
    private bool _subscribed;

    public int level => _level;

    public bool hasMarker => _marker.standing;

    protected override void WhenDestroyed()
    {
        if (_subscribed && _TEMP_Progress.progress is { } progress)
            progress.onCurrentLevelChanged -= RefreshCurrentLevel;
    }

    public void Initialize(MenuController? m, int level)
    {
        _menu = m;
        _level = level;
        _button = Get<Button>();
        _button?.onClick.Add(OnClick);
        RefreshCurrentLevel();
        if (_TEMP_Progress.progress is { } progress)
        {
            progress.onCurrentLevelChanged += RefreshCurrentLevel;
            // Remembered so that WhenDestroyed takes the handler off only if it was put on.
            _subscribed = true;
        }
    }

    public void RefreshCurrentLevel()
    {
        // Without progress the level is 0 and the gate level -1, so no gate counts as current.
        var c = _TEMP_Progress.progress?.currentLevel ?? 0;
        var g = _TEMP_Progress.progress?.currentGateLevel ?? -1;
        var current = _level == c && g >= 0;
        // With the current level at 20, the node at 25 shows, the one at 15 is hidden, and the one
        // at 20 shows only while the gate level is 0 or more.
        var shown = c < _level || current;
        Object.SetActive(shown);
        // The marker carries the node, so it shows and hides with it.
        _marker.SetActive(shown);
        if (_button is not null)
            _button.interactable = current;
        checkmark0?.SetActive(current && g > 0);
        checkmark1?.SetActive(current && g > 1);
        checkmark2?.SetActive(current && g > 2);
        // The marker needs all three check marks, so gate level 3 or more; any other state takes
        // it down.
        if (current && g > 2)
            CreateSpiral();
        else if (hasMarker)
            RemoveMarker();
    }

    public void OnClick()
    {
        var progress = _TEMP_Progress.progress;
        if (progress is null || _level != progress.currentLevel || progress.currentGateLevel < 0 || _menu is null)
            return;
        if (_TEMP_Progress.levelsDirectory is LevelsDirectory d && d.organizedGates.TryGetValue(progress.currentLevel, out var gate))
            _menu.ShowGateInfo(gate, progress.currentGateLevel);
    }

    private void CreateSpiral()
    {
        _marker.Place(Transform, spiralPrefab);
    }

    private void RemoveMarker()
    {
        _marker.Remove(Transform);
    }
}
