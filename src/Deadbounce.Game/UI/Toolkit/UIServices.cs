using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Toolkit;

/// <summary>
/// What the screen toolkit asks of the game's services, wired at start-up. Every entry has a quiet
/// default, so screens run on their own in tests and before the services exist.
/// </summary>
public static class UIServices
{
    /// <summary>Plays a named sound effect once, forced, at full volume.</summary>
    public static Action<string> playSound = static _ => { };

    /// <summary>Whether the Halloween window is open on the local clock.</summary>
    public static Func<bool> isHalloween = static () => false;

    /// <summary>The seasonal spooky mode, owned by the jump scare's preferences.</summary>
    public static Func<bool> getSpookyMode = static () => false;

    public static Action<bool> setSpookyMode = static _ => { };

    /// <summary>Whether the spooky-mode prompt has been shown once this season.</summary>
    public static Func<bool> hasShownSpookyModePrompt = static () => false;

    static UIServices() => Runtime.OnReset(Reset);

    public static void Reset()
    {
        playSound = static _ => { };
        isHalloween = static () => false;
        getSpookyMode = static () => false;
        setSpookyMode = static _ => { };
        hasShownSpookyModePrompt = static () => false;
    }
}
