namespace Deadbounce.Engine.Scenes;

/// <summary>Implemented by components that hear the application pause, lose focus or quit.</summary>
public interface IApplicationEvents
{
    void WhenPaused(bool paused)
    {
    }

    void WhenFocusChanged(bool focused)
    {
    }

    void WhenQuitting()
    {
    }
}
