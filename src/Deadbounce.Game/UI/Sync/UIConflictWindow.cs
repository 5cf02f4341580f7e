/*
 * Shows two progress records and reports which one is picked. Show fills both rows and keeps the
 * callback; a row's button leads to ChooseProgressData, which hides the window, then answers true
 * for the local row and false otherwise.
 */
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Sync;

/// <summary>A choice between a remote and the local progress record. Nothing in the game opens it: no progress is synchronised.</summary>
public class UIConflictWindow : TweenVisible
{
    public UIHX4ProgressData? remoteData;
    public UIHX4ProgressData? localData;
    public TweenVisibleBase? backgroundDim;

    private Action<bool>? _onResolveConflict;
    private bool _dimBackground;

    public void Show(HX4ProgressData remote, HX4ProgressData local, Action<bool>? onResolve)
    {
        remoteData?.SetData(remote);
        localData?.SetData(local);
        _onResolveConflict = onResolve;
        if (backgroundDim is { visible: false } dim)
        {
            dim.Show();
            // Set only when this window raised the dim, so one that was already up stays up after
            // the choice.
            _dimBackground = true;
        }
        Show();
    }

    public void ChooseProgressData(UIHX4ProgressData row)
    {
        if (!visible)
            return;
        if (_dimBackground)
        {
            backgroundDim?.Hide();
            _dimBackground = false;
        }
        var local = row == localData;
        Hide(() =>
        {
            // Cleared before the call, so a callback that shows the window again does not lose its
            // new one.
            var callback = _onResolveConflict;
            _onResolveConflict = null;
            callback?.Invoke(local);
        });
    }
}
