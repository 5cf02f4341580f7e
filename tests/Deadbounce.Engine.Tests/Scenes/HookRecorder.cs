/*
 * Lets tests assert which hooks ran and in what order, across several components at once. Each
 * hook appends its label and a short name to one static list, so the list order is the call order.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Scenes;

/// <summary>Writes each hook it receives into a shared journal.</summary>
public class HookRecorder : Component
{
    /// <summary>
    /// Shared by all recorders and kept between tests, so a test class must clear it before each
    /// test.
    /// </summary>
    public static readonly List<string> Journal = new();

    /// <summary>
    /// Read when a hook runs, so set it before adding the component, whose creation hook may run at
    /// once.
    /// </summary>
    public string label = "";

    protected internal override void WhenCreated() => Journal.Add($"{label}.created");

    protected internal override void WhenEnabled() => Journal.Add($"{label}.enabled");

    protected internal override void WhenDisabled() => Journal.Add($"{label}.disabled");

    protected internal override void WhenStarted() => Journal.Add($"{label}.started");

    protected internal override void EveryFrame() => Journal.Add($"{label}.frame");

    protected internal override void AfterFrame() => Journal.Add($"{label}.after");

    protected internal override void EveryPhysicsStep() => Journal.Add($"{label}.step");

    protected internal override void WhenDestroyed() => Journal.Add($"{label}.destroyed");
}
