namespace Deadbounce.Engine.Animation;

/// <summary>
/// Named floats that clips can drive, such as a sprite's or material's colour channels ("color.r") or a fade.
/// A clip binds to the first component of its bone that implements this.
/// </summary>
public interface IAnimatableProperties
{
    /// <summary>The current value, read once when a clip binds, so that blends have a rest value.</summary>
    bool TryGetFloat(string name, out float value);

    void SetFloat(string name, float value);
}
