using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Lists;

/// <summary>The component on each element of a <see cref="UIList{T}"/>; subclasses show their item.</summary>
public class UIListElement<T> : Component
{
    public ListBounds contentBounds = ListBounds.OfSize(100, 100);

    protected UIList<T>? _list;
    protected int _index;
    protected LayoutRect? _transform;

    /// <summary>The owning list's item at this element's index.</summary>
    public T item => _list!.items![_index];

    public int index => _index;

    public virtual void Initialize(UIList<T> parent, int listIndex)
    {
        _transform = Transform as LayoutRect;
        _list = parent;
        _index = listIndex;
    }

    public virtual void Remove() => Object.Destroy();

    /// <summary>Updates the display from <see cref="item"/>; nothing in the base.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Places the element's anchored position, not its centre, at the running offset.</summary>
    public virtual void CenterToPosition(Vector3 localPos)
    {
        if (_transform is not null)
            _transform.AnchoredPosition = new Vector2(localPos.X, localPos.Y);
    }

    public virtual bool CheckVisible(LayoutRect listTransform) => true;
}
