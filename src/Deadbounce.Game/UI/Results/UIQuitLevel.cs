using Deadbounce.Engine.Timing;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Results;

/// <summary>The quit prompt: game time stops while it is open; cancelling starts it again, quitting leaves it to the next scene.</summary>
public class UIQuitLevel : UIPopup
{
    private Action? _acceptCallback;

    public void Prompt(Action? onAccept, Action? onCancel)
    {
        _acceptCallback = onAccept;
        Time.TimeScale = 0;
        Show(null, onCancel, 0);
    }

    public void Accept() => ClosePopup(_acceptCallback);

    public override void Close()
    {
        Time.TimeScale = 1;
        base.Close();
    }

    public override void ClosePopup(Action? callback)
    {
        _acceptCallback = null;
        base.ClosePopup(callback);
    }
}
