namespace Deadbounce.Engine.Physics;

/// <summary>How a body is drawn between two physics steps.</summary>
public enum BodyInterpolation
{
    /// <summary>At its pose of the last step.</summary>
    None,

    /// <summary>Between its poses of the last two steps, by how far the frame stands between them.</summary>
    Interpolate,
}
