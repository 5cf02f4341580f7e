using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Playtest.Aims;

/// <summary>
/// Fires seeded aims in a still level at one frame rate and compares each shot with its preview: the bullet must
/// bounce where the preview's arcs end, in order, and kill exactly the zombies that the preview marked, counting
/// kills until the bullet passes the end of the previewed path. A kill is the shot's when the bullet's own zombie ray
/// met the zombie; one that something else made (a body, a blast or fire that the shot set going) is counted apart.
/// In a still level nothing moves into a previewed path, so a bullet that drops off it before the preview's end has
/// not flown what the preview showed, even when its bounces still land within the tolerance.
/// </summary>
public sealed class AimCheck(string level, int rate)
{
    /// <summary>
    /// On the predicted path a bounce lands exactly on the arc's end, so only rounding separates them (far below
    /// 0.001 at these distances). Free flight drifts from the arc by about half the acceleration times the frame time
    /// per second of flight (0.1 at 30 fps after a second), so a bounce further off than this is a bullet that left
    /// the preview; it is a fifth of the drawn ribbon's width.
    /// </summary>
    public const float BounceTolerance = 0.05f;

    /// <summary>A velocity that jumps by more than this in a frame, beyond what the acceleration gives, has bounced.</summary>
    public const float BounceJump = 1;

    /// <summary>Frames of this length hurry the settle and spawn waits between shots, which the check does not look at.</summary>
    public const float SettleFrameSeconds = 0.1f;

    public const float ReadySeconds = 40;

    public const float SpawnSeconds = 5;

    /// <summary>The range starts afresh after this many shots, with its zombies back and before their ragdolls pile up and slow every frame.</summary>
    public const int AimsPerSession = 6;

    /// <summary>How long after the preview's end a bullet that slipped off the path may still make a previewed bounce.</summary>
    public const float LateBounceSeconds = 0.25f;

    /// <summary>Half the aims go at a zombie, give or take this many degrees, so that kills get compared too.</summary>
    public const float ZombieAimSpread = 6;

    private readonly List<AimMismatch> _mismatches = [];
    private GameSession? _session;
    private int _aimsInSession;

    public IReadOnlyList<AimMismatch> mismatches => _mismatches;

    public int fired { get; private set; }

    /// <summary>Zombies the fired aims marked and bounces their previews showed: what the check had to compare.</summary>
    public int marks { get; private set; }

    public int bounces { get; private set; }

    /// <summary>Zombies that died within a previewed path by something other than the shot's own ray: physics, not the shot.</summary>
    public List<AimMismatch> knockOns { get; } = [];

    /// <summary>Game faults seen on the way (exceptions, error lines), which fail the check as mismatches do.</summary>
    public List<string> faults { get; } = [];

    public void Run(int firstSeed, int count)
    {
        try
        {
            for (var seed = firstSeed; seed < firstSeed + count; seed++)
                Fire(seed);
        }
        finally
        {
            EndSession();
        }
    }

    private GameSession Session()
    {
        if (_session is { } s && s.inLevel && !s.resultShown && s.manager is { shotsRemaining: > 0 } && _aimsInSession < AimsPerSession)
        {
            _aimsInSession++;
            return s;
        }
        EndSession();
        _session = new GameSession(level, seed: 1, frameSeconds: 1f / rate);
        _session.Enter();
        _aimsInSession = 1;
        return _session;
    }

    private void EndSession()
    {
        if (_session is null)
            return;
        faults.AddRange(_session.exceptions.Select(e => "exception: " + e.Split('\n')[0]));
        faults.AddRange(_session.errors.Select(e => "error: " + e.Split('\n')[0]));
        _session.Dispose();
        _session = null;
    }

    private void Fire(int seed)
    {
        var session = Session();
        if (!session.RunUntil(() => session.readyToAim || session.resultShown, ReadySeconds) || session.resultShown)
        {
            EndSession();
            session = Session();
            if (!session.RunUntil(() => session.readyToAim, ReadySeconds))
                throw new PlaytestException("the level never handed over the aim");
        }
        var manager = session.manager!;
        var character = (Character)manager.character!;
        // The range is still once the new zombies have climbed out: a zombie mid-spawn is not where it will stand.
        for (var t = 0f; t < SpawnSeconds && manager.orderedZombies.Any(z => z.Exists && z.zombieAnimation is { } a && a.IsPlaying(Zombie.spawnClip)); t += SettleFrameSeconds)
            session.host.Step(SettleFrameSeconds);
        var finger = new Finger(session);
        var random = new Random(seed);
        Drag aim;
        do
            aim = PickAim(random, finger, character, manager.orderedZombies);
        while (!finger.Press(aim));
        finger.Move(aim);
        session.RunFor(Character.MinimumHold + 2 * session.frameSeconds);
        var watched = manager.orderedZombies.Where(z => z.Exists && !z.dead).ToList();
        finger.Release();
        // The release frame draws the preview once more, and the shot follows that drawing; its marks stay while the
        // bullet is on the path.
        var marked = PreviewReading.MarkedZombies(manager).ToHashSet();
        var arcs = (BulletMovePoint[])character.drawer!.points.Clone();
        if (!session.RunUntil(() => BulletBase.activeBullets.Count > 0, 1) || BulletBase.activeBullets[0] is not Bullet bullet)
        {
            Add(seed, aim, "the release fired nothing");
            return;
        }
        fired++;
        Compare(seed, aim, Fly(session, bullet, arcs, watched), arcs, marked);
        for (var t = 0f; t < ReadySeconds && session.inLevel && !session.resultShown && !session.readyToAim; t += SettleFrameSeconds)
            session.host.Step(SettleFrameSeconds);
    }

    /// <summary>Anywhere the finger can go, or at a live zombie's body with a little spread.</summary>
    private static Drag PickAim(Random random, Finger finger, Character character, IReadOnlyList<Zombie> zombies)
    {
        var live = zombies.Where(z => z.Exists && !z.dead && z.Object.ActiveInHierarchy).ToList();
        if (live.Count == 0 || random.NextDouble() < 0.5)
            return finger.RandomDrag(random);
        var to = live[random.Next(live.Count)].Transform.Position + new Vector3(0, 1.5f, 0) - character.muzzle;
        var angle = MathF.Atan2(to.Y, to.X) * 180 / MathF.PI + ((float)random.NextDouble() * 2 - 1) * ZombieAimSpread;
        var aim = new Drag(angle, 10 + (float)random.NextDouble() * 20);
        return finger.Pressable(aim) ? aim : finger.RandomDrag(random);
    }

    /// <summary>
    /// Steps the shot frame by frame, noting where it bounced and whom it killed while within the previewed path: until
    /// the flight time reaches the preview's end and every previewed bounce has come, or a little later, since a bullet
    /// that slipped off the path reaches its bounces a hair late. The preview ends at its last bounce, so a frame that
    /// starts there flies only what the preview did not show.
    /// </summary>
    private static AimFlight Fly(GameSession session, Bullet bullet, BulletMovePoint[] arcs, List<Zombie> watched)
    {
        var acceleration = (bullet.bulletMoveSettings as BulletMoveSettingsForce)?.acceleration ?? Vector3.Zero;
        var end = PreviewEnd(arcs);
        var bounces = PredictedBounces(arcs).Count;
        var flight = new AimFlight();
        var witness = ShotWitness.Watch(bullet);
        // The launch speed gives way to the first arc's in the first frame; that is no bounce.
        var velocity = arcs.Length > 0 ? arcs[0].velocity : bullet.velocity;
        while (bullet.Exists)
        {
            var within = bullet.flightTime < end || (flight.bounces.Count < bounces && bullet.flightTime <= end + LateBounceSeconds);
            if (!within)
            {
                // Past the previewed path nothing is compared, so the rest of the flight is hurried.
                session.host.Step(SettleFrameSeconds);
                continue;
            }
            witness.met.Clear();
            var onPath = !bullet.offPath;
            session.Step();
            if (onPath && bullet.Exists && bullet.offPath && bullet.flightTime < end)
                flight.leftPath ??= bullet.flightTime;
            foreach (var z in watched)
            {
                if (z.dead && !flight.kills.Contains(z) && !flight.knockOns.Contains(z))
                    (witness.met.Contains(z) ? flight.kills : flight.knockOns).Add(z);
            }
            if (!bullet.Exists)
                break;
            // On the path a bounce sets the flight time to its arc's end, exactly, even when the velocity hardly changes
            // (two bounces a frame apart); a frame that merely ends a hair short of the end brings the bullet there
            // without bouncing, and the bounce follows in the next frame. Off the path a bounce shows as a jump in the
            // velocity.
            var expected = velocity + acceleration * Time.DeltaTime;
            var atArcEnd = !bullet.offPath && Array.Exists(arcs, a => a.hit.Collider is not null && a.endTime > a.startTime && bullet.flightTime == a.endTime);
            if (atArcEnd || (bullet.velocity - expected).Length() > BounceJump)
                flight.bounces.Add(bullet.position);
            velocity = bullet.velocity;
        }
        return flight;
    }

    private static List<Vector3> PredictedBounces(BulletMovePoint[] arcs) =>
        arcs.Where(a => a.endTime > a.startTime && a.hit.Collider is not null).Select(a => a.end).ToList();

    /// <summary>Flight time at the end of the last arc the preview drew.</summary>
    private static float PreviewEnd(BulletMovePoint[] arcs)
    {
        var end = 0f;
        foreach (var arc in arcs)
        {
            if (arc.endTime > arc.startTime)
                end = arc.endTime;
        }
        return end;
    }

    private void Compare(int seed, Drag aim, AimFlight flight, BulletMovePoint[] arcs, HashSet<Zombie> marked)
    {
        var predicted = PredictedBounces(arcs);
        if (flight.leftPath is { } left)
            Add(seed, aim, string.Create(CultureInfo.InvariantCulture, $"left the previewed path at {left:0.###} s, {PreviewEnd(arcs) - left:0.###} s before its end"));
        marks += marked.Count;
        bounces += predicted.Count;
        for (var k = 0; k < predicted.Count; k++)
        {
            if (k >= flight.bounces.Count)
            {
                Add(seed, aim, $"bounce {k + 1} at {Show(predicted[k])} never came ({flight.bounces.Count} bounces)");
                break;
            }
            var off = Vector3.Distance(flight.bounces[k], predicted[k]);
            if (off > BounceTolerance)
            {
                Add(seed, aim, $"bounce {k + 1} at {Show(flight.bounces[k])}, {off.ToString("0.###", CultureInfo.InvariantCulture)} from the preview's {Show(predicted[k])}");
                break;
            }
        }
        foreach (var z in flight.kills.Where(z => !marked.Contains(z)))
            Add(seed, aim, $"killed an unmarked {z.Name} at {Show(z.Transform.Position)}");
        foreach (var z in marked.Where(z => !flight.kills.Contains(z) && !flight.knockOns.Contains(z)))
            Add(seed, aim, $"missed the marked {z.Name} at {Show(z.Transform.Position)}");
        foreach (var z in flight.knockOns)
            knockOns.Add(new AimMismatch(rate, seed, aim.ToString(), $"{(marked.Contains(z) ? "the marked" : "an unmarked")} {z.Name} at {Show(z.Transform.Position)} died of something the shot's ray never met"));
    }

    private void Add(int seed, Drag aim, string what) => _mismatches.Add(new AimMismatch(rate, seed, aim.ToString(), what));

    private static string Show(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.##}, {p.Y:0.##})");
}
