namespace Deadbounce.Engine.Physics;

/// <summary>
/// Trigger notices, sent to both sides (each collider's object and its body's object) when one of the two is a trigger and
/// at least one has a body; implement the ones you need.
/// </summary>
public interface ITriggerHandler
{
    void WhenTriggerEntered(Collider other)
    {
    }

    void WhenTriggerStaying(Collider other)
    {
    }

    void WhenTriggerExited(Collider other)
    {
    }
}
