/*
 * Lets the point displays work with a Zombie through IPointZombie by forwarding to the zombie
 * itself. Of is the way to get a view, and it returns the same one for the same zombie.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.UI.Hud;

/// <summary>A zombie as the point displays see it: one view a zombie, reading and writing the zombie's own fields.</summary>
public sealed class ZombieView : IPointZombie
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its zombie alive even though the view refers
    /// back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<Zombie, ZombieView> _views = [];

    private readonly Zombie _zombie;

    private ZombieView(Zombie zombie) => _zombie = zombie;

    public static ZombieView Of(Zombie zombie) => _views.GetValue(zombie, static z => new ZombieView(z));

    public string pointName => _zombie.Name;

    public bool targeted
    {
        get => _zombie.targeted;
        set => _zombie.targeted = value;
    }

    public UIPointDisplay? pointDisplay
    {
        // Reads as null when the zombie holds nothing or something other than a UIPointDisplay.
        get => _zombie.pointDisplay as UIPointDisplay;
        set => _zombie.pointDisplay = value;
    }

    public bool present => _zombie.Exists && _zombie.Object.ActiveInHierarchy;

    public int multiplier => _zombie.multiplier;

    public Vector3 GetPointsPosition() => _zombie.GetPointsPosition();
}
