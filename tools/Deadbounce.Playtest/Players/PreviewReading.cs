using System.Numerics;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Playtest.Players;

/// <summary>
/// What the aim preview shows after a frame: the zombies and goal items that carry a point number because the path
/// crosses them, and how near the drawn path passes the nearest live zombie, for aims that mark nothing.
/// </summary>
public readonly record struct PreviewReading(int zombies, int items, float nearest)
{
    /// <summary>Where a zombie's body is, above its feet, for the nearness of the path.</summary>
    private static readonly Vector3 BodyHeight = new(0, 1.5f, 0);

    public int marks => zombies + items;

    /// <summary>More marks first, then a path that passes nearer a zombie.</summary>
    public bool BetterThan(PreviewReading other) => marks != other.marks ? marks > other.marks : nearest < other.nearest;

    public static PreviewReading Read(LevelManager manager)
    {
        var zombies = 0;
        foreach (var z in MarkedZombies(manager))
            zombies++;
        var items = 0;
        foreach (var goal in manager.levelGoalItems)
        {
            foreach (var item in goal)
            {
                if (item is { Exists: true, showPoints: false, pointDisplay: UIPointDisplay { shown: true } })
                    items++;
            }
        }
        return new PreviewReading(zombies, items, Nearest(manager));
    }

    /// <summary>The live zombies with a point number over them: those the previewed path would kill.</summary>
    public static IEnumerable<Zombie> MarkedZombies(LevelManager manager)
    {
        foreach (var z in manager.orderedZombies)
        {
            if (z.Exists && !z.dead && z.pointDisplay is UIPointDisplay { shown: true })
                yield return z;
        }
    }

    /// <summary>The drawn path's closest approach to a live zombie, sampled along its arcs as the preview steps them.</summary>
    private static float Nearest(LevelManager manager)
    {
        if (manager.character is not Character { drawer: { } drawer } c || c.bulletPrefab?.bulletMoveSettings is not BulletMoveSettingsForce force)
            return float.MaxValue;
        var nearest = float.MaxValue;
        foreach (var arc in drawer.points)
        {
            if (arc.terminate && arc.endTime <= arc.startTime)
                break;
            var length = arc.endTime - arc.startTime;
            for (var t = 0f; t <= length + BulletPathDrawerForce.sampleStep; t += BulletPathDrawerForce.sampleStep)
            {
                var tau = MathF.Min(t, length);
                var p = arc.start + arc.velocity * tau + force.acceleration * (tau * tau / 2);
                foreach (var z in manager.orderedZombies)
                {
                    if (z.Exists && !z.dead && z.Object.ActiveInHierarchy)
                        nearest = MathF.Min(nearest, Vector3.Distance(p, z.Transform.Position + BodyHeight));
                }
            }
        }
        return nearest;
    }
}
