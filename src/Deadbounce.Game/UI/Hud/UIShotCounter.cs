using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Hud;

/// <summary>One bullet icon for every shot left, the next shot's icon enlarged; a fired shot's icon shrinks away.</summary>
public class UIShotCounter : Component
{
    public const float NextShotScale = 1.4f;
    public const float ShrinkSeconds = 0.2f;

    public Template? bulletPrefab;
    public float spacing = 60;

    /// <summary>The panel behind the icons, sized to hold them so that it covers no more of the level than it must.</summary>
    public LayoutRect? frame;

    /// <summary>The frame's width beyond the icons' own run: its margins and the enlarged last icon.</summary>
    public float frameMargin = 120;

    private readonly List<Transform> _bullets = [];
    private int _shotCount;

    public int shotCount => _shotCount;

    public IReadOnlyList<Transform> bullets => _bullets;

    public void Initialize(int shots)
    {
        foreach (var bullet in _bullets)
            bullet.Object.Destroy();
        _bullets.Clear();
        Grow(shots);
        _shotCount = Math.Max(0, shots);
        Enlarge(_shotCount - 1);
        if (frame is not null)
            FitFrame(frame, frameMargin + spacing * Math.Max(0, _shotCount - 1));
    }

    /// <summary>Resizes the frame about its left edge, where the first icon stands.</summary>
    private static void FitFrame(LayoutRect frame, float width)
    {
        var grow = width - frame.SizeDelta.X;
        frame.SizeDelta = new Vector2(width, frame.SizeDelta.Y);
        frame.AnchoredPosition += new Vector2(grow * frame.Pivot.X, 0);
    }

    public void UseShot()
    {
        if (_shotCount <= 0)
            return;
        _shotCount--;
        var index = _shotCount;
        if (index >= _bullets.Count)
            return;
        var icon = _bullets[index];
        if (Ribbonlane.instance is not { } tweens)
        {
            OnShotUsed(index);
            return;
        }
        tweens.scaleTo(icon, ShrinkSeconds, Vector3.Zero, 0, RibbonlaneEasing.Back.EaseIn).setCompletionHandler(() => OnShotUsed(index));
    }

    /// <summary>Shows exactly n icons; none for no shots, and more icons are made when n outgrows them.</summary>
    public void SetShots(int n)
    {
        n = Math.Max(0, n);
        Grow(n);
        _shotCount = n;
        for (var i = 0; i < _bullets.Count; i++)
        {
            _bullets[i].Object.SetActive(i < n);
            _bullets[i].LocalScale = Vector3.One;
        }
        Enlarge(n - 1);
    }

    private void OnShotUsed(int index)
    {
        if (index < _bullets.Count)
            _bullets[index].Object.SetActive(false);
        // A shot given back meanwhile owns the icons now.
        if (_shotCount != index || _shotCount <= 0 || Ribbonlane.instance is not { } tweens)
            return;
        tweens.scaleTo(_bullets[_shotCount - 1], ShrinkSeconds, new Vector3(NextShotScale), 0, RibbonlaneEasing.Back.EaseOut);
    }

    private void Grow(int count)
    {
        if (bulletPrefab is null)
            return;
        while (_bullets.Count < count)
        {
            var icon = bulletPrefab.Clone(Transform).Transform;
            icon.LocalPosition = new Vector3(spacing * _bullets.Count, 0, 0);
            icon.LocalScale = Vector3.One;
            _bullets.Add(icon);
        }
    }

    private void Enlarge(int index)
    {
        if (index >= 0 && index < _bullets.Count)
            _bullets[index].LocalScale = new Vector3(NextShotScale);
    }
}
