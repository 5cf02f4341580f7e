using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Interface;

/// <summary>
/// Pointer events as a component of a scene: disabling it switches the interface's events off, and they come back
/// when it is enabled again or its scene goes, so a level left halfway through a tutorial cannot leave them off.
/// </summary>
public sealed class InterfaceEventsSwitch : Component
{
    protected internal override void WhenEnabled() => InterfaceEvents.Enabled = true;

    protected internal override void WhenDisabled()
    {
        if (Object.Exists && !Object.IsDestroying)
            InterfaceEvents.Enabled = false;
    }

    protected internal override void WhenDestroyed() => InterfaceEvents.Enabled = true;
}
