using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>One arc of the aim preview drawn as a ribbon of a fixed number of points; the unused tail collapses onto the last point.</summary>
public sealed class PathRibbon
{
    private readonly Vector3[] _points;
    private readonly LineRenderer _line;

    public PathRibbon(Transform parent, int segments, float width, Material? pathMaterial)
    {
        _points = new Vector3[Math.Max(1, segments)];
        var o = new SceneObject("_pathRibbon", parent);
        // Bright where the arc starts and paler toward its end, so that each bounce reads as a new leg of the shot.
        _line = o.Add(new LineRenderer { widthMultiplier = width, useWorldSpace = true, colorGradient = new Gradient(Color.White, new Color(1, 0.93f, 0.72f, 0.6f)) });
        _line.SharedMaterial = pathMaterial;
        // The line draws straight from the ribbon's own points: nothing reads them between a change and its apply.
        _line.positions = _points;
    }

    public int length => _points.Length;

    public Vector3 this[int index] => _points[index];

    /// <summary>Point <paramref name="ind"/>; the direction and step length serve a ribbon that tapers, not this one.</summary>
    public void SetSegment(int ind, Vector3 position, Vector3 dir, float distance)
    {
        if ((uint)ind < (uint)_points.Length)
            _points[ind] = position;
    }

    /// <summary>Shows points 0 to <paramref name="finalIndex"/> − 1; the rest of the ribbon lies on the last of them.</summary>
    public void ApplySegmentChanges(int finalIndex)
    {
        var n = Math.Clamp(finalIndex, 1, _points.Length);
        for (var i = n; i < _points.Length; i++)
            _points[i] = _points[n - 1];
    }

    public void SetVisible(bool visible) => _line.Object.SetActive(visible);
}
