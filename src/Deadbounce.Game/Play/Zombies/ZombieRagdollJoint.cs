using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>A bone of a ragdoll, named as the zombie's bone it takes the pose of.</summary>
public sealed class ZombieRagdollJoint : Component
{
    public string jointName = "";
    public ZombieRagdollSection? section;

    private Vector3 _defaultPosition;
    private Vector3 _defaultRotation;

    public Vector3 defaultPosition => _defaultPosition;

    public Vector3 defaultRotation => _defaultRotation;

    public Body? body => Get<Body>();

    public Collider? bodyCollider => Get<Collider>();

    /// <summary>Takes the zombie bone's world pose, and remembers it as the pose a reassembly returns to.</summary>
    public void Activate(IReadOnlyDictionary<string, ZombieJoint> joints)
    {
        if (!joints.TryGetValue(jointName, out var joint))
        {
            Log.Info($"Ragdoll joint \"{jointName}\" has no zombie joint of its name.");
            return;
        }
        Transform.SetPositionAndRotation(joint.Transform.Position, joint.Transform.Rotation);
        _defaultPosition = Transform.LocalPosition;
        _defaultRotation = Transform.LocalEulerAngles;
    }

    public void MakeLive()
    {
        if (body is not { } b)
            return;
        b.isKinematic = false;
        b.detectCollisions = true;
        b.WakeUp();
    }
}
