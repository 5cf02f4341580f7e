/*
 * Aims an explosion by dragging a finger. Initialize must run first to create the marker, and
 * Select readies the touch state and the plane; UpdatePowerup then projects the finger onto that
 * plane each frame, moves the marker there, and on lifting sets off the blast and spends the
 * powerup.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>An explosion placed anywhere: the finger drags a marker over the level and the blast goes off where it lifts.</summary>
public sealed class SelectablePowerupExplosive : SelectablePowerup
{
    public const float blastForce = 10;

    /// <summary>Where the marker waits while no finger places it.</summary>
    public static readonly Vector3 parkedPosition = new(1000, 1000, 1000);

    public float radius = 3;
    public Template? indicatorPrefab;

    private bool _touched;
    private Plane _raycastPlane;
    private Transform? _indicator;

    public Transform? indicator => _indicator;

    public override void Initialize(LevelManager m, IPowerupControls pm, CollectableCurrencyItem? c)
    {
        base.Initialize(m, pm, c);
        // Without a prefab a bare object serves as the marker.
        _indicator = indicatorPrefab?.Clone().Transform ?? new SceneObject("Powerup Indicator").Transform;
        _indicator.Position = parkedPosition;
    }

    public override void Select()
    {
        base.Select();
        // A finger already down when the powerup is selected does not aim; a new touch has to
        // begin first.
        _touched = false;
        // The level's plane z = 0, facing the camera.
        _raycastPlane = new Plane(new Vector3(0, 0, -1), 0);
    }

    public override void UpdatePowerup(bool allowAiming, bool allowFiring)
    {
        if (!allowAiming || InputManager.inputs.Length == 0)
            return;
        var finger = InputManager.inputs[0];
        if (!finger.uncaught)
            return;
        if (finger.inputPhase == InputPhase.BEGAN)
            _touched = true;
        if (finger.inputPhase == InputPhase.NONE || !_touched)
            return;
        // A ray along the plane meets nothing.
        var ray = finger.cameraRay;
        var along = Vector3.Dot(_raycastPlane.Normal, ray.direction);
        if (MathF.Abs(along) < 1e-6f)
            return;
        // From an origin at z = -10 looking along +z, along is -1 and the plane distance is 10, so
        // distance is 10 and the point lands on z = 0.
        var distance = -Plane.DotCoordinate(_raycastPlane, ray.origin) / along;
        // Zero or less means the plane lies behind the ray's origin or touches it.
        if (distance <= 0)
            return;
        var point = ray.origin + ray.direction * distance;
        if (_indicator is not null)
            _indicator.Position = point;
        if (finger.inputPhase != InputPhase.ENDED)
            return;
        _touched = false;
        if (_indicator is not null)
            _indicator.Position = parkedPosition;
        // Lifting while firing is barred parks the marker but keeps the powerup for another touch.
        if (!allowFiring)
            return;
        PlayServices.explode(point, radius, blastForce, null);
        Use();
    }
}
