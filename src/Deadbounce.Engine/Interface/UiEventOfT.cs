using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>Listeners of a control's changing value, such as a toggle's state. A clone starts with none.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);

    public void Remove(Action<T> listener) => _listeners.Remove(listener);

    public void Clear() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Runtime.ReportException(e, null, "interface listener");
            }
        }
    }
}
