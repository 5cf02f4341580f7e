namespace Deadbounce.Engine.Physics;

/// <summary>Contact notices for the components of a collider's object and of its body's object; implement the ones you need.</summary>
public interface ICollisionHandler
{
    void WhenCollisionStarted(Collision collision)
    {
    }

    void WhenCollisionStaying(Collision collision)
    {
    }

    void WhenCollisionEnded(Collision collision)
    {
    }
}
