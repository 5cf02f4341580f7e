using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// Listeners of a control, such as a button's click. A listener that throws is logged and the others still run.
/// Listeners belong to the live object: a clone starts with none.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action listener) => _listeners.Add(listener);

    public void Remove(Action listener) => _listeners.Remove(listener);

    public void Clear() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Runtime.ReportException(e, null, "interface listener");
            }
        }
    }
}
