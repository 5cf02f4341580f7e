using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Pushes the body on its own object: one impulse, or a steady force for <see cref="forceDuration"/> seconds. Its chain
/// goes off once, after the push, so that what follows a push waits for it to end.
/// </summary>
public sealed class ForceNode : ConstructNode
{
    public Vector3 force;
    public float forceDuration;

    protected override void OnActivated()
    {
        if (Get<Body>() is not { isKinematic: false } body)
            return;
        if (forceDuration > 0)
        {
            StartRoutine(Push(body));
            return;
        }
        body.AddForce(force, ForceMode.Impulse);
        ActivateAttachedNodes();
    }

    private IEnumerator Push(Body body)
    {
        for (var t = 0f; t < forceDuration; t += Time.FixedDeltaTime)
        {
            if (!body.Exists)
                yield break;
            body.AddForce(force);
            yield return Wait.PhysicsStep;
        }
        ActivateAttachedNodes();
    }
}
