namespace Deadbounce.Engine.Animation;

/// <summary>What a clip curve drives on its bone. Rotations are local Euler angles in degrees.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The bone's own active flag: on above 0.5.</summary>
    Active,

    /// <summary>A named float of a component on the bone that implements <see cref="IAnimatableProperties"/>.</summary>
    Float,
}
