using System.Numerics;
using Deadbounce.Engine.Interface;

namespace Deadbounce.Playtest.Players;

/// <summary>Waits for a button to come to rest at its full size, as a person waits before pressing it.</summary>
internal sealed class ButtonSettling
{
    private const int StillFrames = 5;

    private Vector2 _size;
    private int _still;

    public bool Still(Button b)
    {
        if (!b.Object.ActiveInHierarchy || !b.IsInteractable() || b.Transform is not LayoutRect r)
            return false;
        var size = r.WorldBounds.Size;
        _still = size.X > 1 && Vector2.Distance(size, _size) < 0.01f ? _still + 1 : 0;
        _size = size;
        return _still >= StillFrames;
    }
}
