using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Lists;

/// <summary>
/// Fills a scroll view's content with one element per item, stacked down the list (or across it
/// when the view scrolls only sideways) by their authored sizes, and sizes the content to fit.
/// A refresh keeps the elements it already has and makes or removes only the difference.
/// </summary>
public class UIList<T> : Component
{
    public Template? elementPrefab;

    protected IList<T>? _items;
    protected List<UIListElement<T>> _listElements = [];
    protected ScrollView? _scrollRect;
    protected LayoutRect? _scrollArea;

    public IList<T>? items => _items;

    public IReadOnlyList<UIListElement<T>> elements => _listElements;

    protected override void WhenCreated()
    {
        _scrollRect = Get<ScrollView>();
        _scrollArea = _scrollRect?.content;
    }

    public virtual void Initialize(IList<T> listItems)
    {
        // A list filled again starts over, rather than piling new elements on the old.
        foreach (var element in _listElements)
            element.Remove();
        _items = listItems;
        _listElements = new List<UIListElement<T>>(listItems.Count);
        for (var i = 0; i < listItems.Count; i++)
            CreateElement(i);
        UpdateElementPositions();
    }

    public virtual void Refresh()
    {
        var count = _items?.Count ?? 0;
        for (var i = _listElements.Count; i < count; i++)
            CreateElement(i);
        if (_listElements.Count > count)
        {
            for (var i = count; i < _listElements.Count; i++)
                _listElements[i].Remove();
            _listElements.RemoveRange(count, _listElements.Count - count);
        }
        foreach (var element in _listElements)
            element.Refresh();
        UpdateElementPositions();
    }

    public virtual void UpdateElementPositions()
    {
        var horizontal = _scrollRect is { vertical: false };
        var p = Vector3.Zero;
        foreach (var element in _listElements)
        {
            element.CenterToPosition(p);
            if (horizontal)
                p.X += 2 * element.contentBounds.extents.X;
            else
                p.Y -= 2 * element.contentBounds.extents.Y;
        }
        if (_scrollArea is null)
            return;
        if (horizontal)
            _scrollArea.SetWidth(MathF.Abs(p.X));
        else
            _scrollArea.SetHeight(MathF.Abs(p.Y));
    }

    public virtual void CreateElement(int index)
    {
        if (elementPrefab is null)
            return;
        var copy = elementPrefab.Clone();
        if (copy.Get<UIListElement<T>>() is not { } element)
        {
            copy.Destroy();
            return;
        }
        if (copy.Transform is not LayoutRect)
            Log.Warning($"The list element \"{copy.Name}\" has no layout rectangle and cannot be placed.");
        _listElements.Add(element);
        if (_scrollArea is not null)
            copy.Transform.SetParent(_scrollArea, keepWorldPose: false);
        element.Initialize(this, index);
    }
}
