using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Animation;

/// <summary>A clip by name with how firmly each foot is planted at each of its frames, and the speed it plays at.</summary>
public sealed class AnimationData : Asset
{
    public string clipName = "";

    /// <summary>Over the clip's frames: 1 planted, 0 in the air.</summary>
    public Curve leftFoot = new();

    public Curve rightFoot = new();

    public float speed = 1;
}
