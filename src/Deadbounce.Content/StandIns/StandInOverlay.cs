using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Content.StandIns;

/// <summary>
/// The root of a stand-in's sheet over the whole game: it keeps across scene loads and holds the back key while it
/// shows, so the popup beneath it never sees the press. The back key does what the sheet's way out does.
/// </summary>
public sealed class StandInOverlay : Component, IBackButtonListener
{
    public const int RenderOrder = 5000;

    public Action? onBack;

    protected override void WhenCreated()
    {
        Object.KeepAcrossScenes();
        BackButtonRegister.instance?.RegisterListener(this);
    }

    protected override void WhenDestroyed()
    {
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
    }

    public void OnBackButtonClicked() => onBack?.Invoke();

    /// <summary>Takes the sheet away at once, so that a second press cannot reach it.</summary>
    public void Close()
    {
        onBack = null;
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
        Object.DestroyNow();
    }
}
