using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>A two-bone chain that an IK goal pulls: upper bone (upper arm), middle bone (forearm) and end bone (hand).</summary>
[Serializable]
public sealed class IKLimb
{
    public IKGoal goal;
    public Transform? upper;
    public Transform? middle;
    public Transform? end;
}
