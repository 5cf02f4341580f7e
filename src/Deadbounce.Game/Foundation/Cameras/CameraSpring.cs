using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Maths;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>A springy camera kick that anyone can give through the static entry; without an instance it does nothing.</summary>
public sealed class CameraSpring : Component
{
    private const float Strength = 10;
    private const float Elasticity = 0.5f;

    private static CameraSpring? _instance;

    private Transform? _transform;
    private Spring? _xSpring;
    private Spring? _ySpring;

    internal static CameraSpring? instance => _instance;

    protected override void WhenCreated()
    {
        if (_instance is { Exists: true } && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        _transform = Transform;
        _xSpring = new Spring(Strength, Elasticity, 0, 0, 0);
        _ySpring = new Spring(Strength, Elasticity, 0, 0, 0);
    }

    protected override void AfterFrame()
    {
        if (_xSpring == null || _ySpring == null || _transform == null)
            return;
        _xSpring.Update();
        _ySpring.Update();
        _transform.LocalPosition += new Vector3(_xSpring.val, _ySpring.val, 0);
    }

    protected override void WhenDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Kicks on x and y; a second kick in the same frame replaces the first.</summary>
    public static void AddForce(Vector3 force)
    {
        if (_instance is not { Exists: true } spring)
            return;
        spring._xSpring?.AddForce(force.X);
        spring._ySpring?.AddForce(force.Y);
    }
}
