/*
 * Picks a zombie by touch. Select clears the touch state, then UpdatePowerup casts a ray from the
 * finger each frame, moves the highlight to whatever zombie it meets, and calls the inherited Use
 * when the finger lifts over one.
 */
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>
/// A powerup aimed at one zombie: the zombie under the finger lights up, and lifting the finger over it spends
/// the powerup on it.
/// </summary>
public abstract class SelectablePowerupZombie : SelectablePowerup
{
    public const float pickDistance = 1000;

    private bool _touched;
    private Zombie? _selectedZombie;

    public Zombie? selectedZombie => _selectedZombie;

    public override void Select()
    {
        base.Select();
        _selectedZombie = null;
        _touched = false;
    }

    public override void UpdatePowerup(bool allowAiming, bool allowFiring)
    {
        if (InputManager.inputs.Length == 0)
            return;
        var finger = InputManager.inputs[0];
        if (!finger.uncaught)
            return;
        if (finger.inputPhase == InputPhase.BEGAN)
            _touched = true;
        if (finger.inputPhase == InputPhase.NONE || !_touched)
            return;
        var ray = finger.cameraRay;
        // The mask limits the ray to the zombie layer, so colliders on other layers cannot block
        // it. A miss, or a collider without ZombieCollision, gives null.
        var picked = Physics.Raycast(ray.origin, ray.direction, out var hit, pickDistance, 1 << Zombie.DEFAULT_LAYER)
            ? hit.Collider?.Object.Get<ZombieCollision>()?.zombie
            : null;
        // Materials change only when the pick does; sliding off a zombie makes picked null and
        // puts its highlight out.
        if (picked != _selectedZombie)
        {
            _selectedZombie?.HighlightMaterial(false);
            picked?.HighlightMaterial(true);
            _selectedZombie = picked;
        }
        if (finger.inputPhase != InputPhase.ENDED)
            return;
        _touched = false;
        // Lifting over empty space spends nothing, and the next touch can try again.
        if (_selectedZombie is not { } zombie)
            return;
        zombie.HighlightMaterial(false);
        _selectedZombie = null;
        Use();
    }
}
