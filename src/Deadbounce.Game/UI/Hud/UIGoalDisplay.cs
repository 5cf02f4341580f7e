using System.Numerics;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The HUD's row of goal icons, centred on the row. It fades down while a shot is aimed, and after
/// every shot it hands the level loop back its turn once every icon has reported.
/// </summary>
public class UIGoalDisplay : TweenVisible
{
    public UIGoalImage[] goalImages = [];
    public float spacing = 100;

    private int _collectionCount;
    private Action? _collectionCallback;
    private Action? _onCollectCounter;

    public void Initialize(IReadOnlyList<IHudGoal> goals, UIStarDisplay? stars, UIPointManager? points, Action? collectPointsCallback)
    {
        var n = Math.Min(goals.Count, goalImages.Length);
        for (var i = 0; i < goalImages.Length; i++)
        {
            var icon = goalImages[i];
            if (i >= n)
            {
                icon.Object.SetActive(false);
                continue;
            }
            icon.row = this;
            icon.Initialize(goals[i], stars, points, collectPointsCallback);
            var at = icon.Transform.LocalPosition;
            icon.Transform.LocalPosition = new Vector3(spacing * i - spacing * (n - 1) * 0.5f, at.Y, at.Z);
        }
    }

    public void Refresh()
    {
        foreach (var icon in goalImages)
            icon.Refresh();
    }

    public void FadeGoalsIn()
    {
        foreach (var icon in goalImages)
            icon.FadeIn();
    }

    public void FadeGoalsOut()
    {
        foreach (var icon in goalImages)
            icon.FadeOut();
    }

    public void ShowCounters()
    {
    }

    /// <summary>Calls back once every icon, used or not, has reported: at once, before this returns.</summary>
    public void CollectCounters(Action? callback)
    {
        _collectionCallback = callback;
        _collectionCount = 0;
        if (goalImages.Length == 0)
        {
            FinishCollection();
            return;
        }
        foreach (var icon in goalImages)
            icon.CollectCounter(_onCollectCounter ??= OnCollectCounter);
    }

    private void OnCollectCounter()
    {
        _collectionCount++;
        if (_collectionCount == goalImages.Length)
            FinishCollection();
    }

    private void FinishCollection()
    {
        var callback = _collectionCallback;
        _collectionCallback = null;
        callback?.Invoke();
    }
}
