using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Play.Effects;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Fire;

/// <summary>
/// A pooled fire that follows an object for a time and ignites what its trigger touches. Timed flames are counted, so
/// that the turn waits for the fire to die down; a flame with a negative duration lasts as long as its object.
/// </summary>
public class Flame : RecycleableObject, ITriggerHandler
{
    public const string flameSound = "flame";
    public const string flameCapsule = "Flame_Capsule";
    public const string flameBox = "Flame_Box";
    public const string flameBoxNoCollision = "Flame_Box_No_Collision";

    private static int _activeFlames;
    private static readonly EffectPool<FlameCapsule> _flameCapsulePrefab = new(flameCapsule);
    private static readonly EffectPool<FlameBox> _flameBoxPrefab = new(flameBox);
    private static readonly EffectPool<FlameBox> _flameBoxNoCollisionPrefab = new(flameBoxNoCollision);

    private Collider? _ignore;
    private ParticleSystem[] _particle = [];
    private SoundReference _sound;
    private float _duration;
    private bool _counted;

    static Flame() => Runtime.OnReset(FreeAssets);

    /// <summary>Timed flames burning now.</summary>
    public static int activeFlames => _activeFlames;

    public float duration => _duration;

    public static void LoadAssets()
    {
        _flameCapsulePrefab.Load();
        _flameBoxPrefab.Load();
        _flameBoxNoCollisionPrefab.Load();
        _activeFlames = 0;
    }

    /// <summary>
    /// Makes that many flames for burning zombies ahead of need. A blast that sets a crowd alight lights dozens of fire
    /// nodes a frame, and each flame cloned in that frame cost it a twentieth of a millisecond.
    /// </summary>
    public static void ReserveBurningFlames(int count) => _flameBoxNoCollisionPrefab.AddSpares(count);

    public static void FreeAssets()
    {
        _flameCapsulePrefab.Free();
        _flameBoxPrefab.Free();
        _flameBoxNoCollisionPrefab.Free();
        _activeFlames = 0;
    }

    public static FlameCapsule? CreateCapsuleFlame(Transform parent, Vector3 localPos, float radius, float height, float duration, bool matchRotation)
    {
        var flame = _flameCapsulePrefab.Next();
        flame?.Create(parent, localPos, radius, height, duration, matchRotation);
        return flame;
    }

    public static FlameBox? CreateBoxFlame(Transform parent, Vector3 localPos, Vector3 size, float duration, bool matchRotation)
    {
        var flame = _flameBoxPrefab.Next();
        flame?.Create(parent, localPos, size, duration, matchRotation);
        return flame;
    }

    /// <summary>A box flame that ignites nothing itself: burning zombies light their surroundings through their fire nodes.</summary>
    public static FlameBox? CreateBoxFlameNoCollision(Transform parent, Vector3 localPos, Vector3 size, float duration, bool matchRotation)
    {
        var flame = _flameBoxNoCollisionPrefab.Next();
        flame?.Create(parent, localPos, size, duration, matchRotation);
        return flame;
    }

    /// <summary>
    /// The one rule of fire: a flame touching an object activates its fire activation node, or else lights its zombie
    /// fire node, or else sets its living zombie on fire, or else burns its puppy.
    /// </summary>
    public static void OnFlameCollision(Vector3 position, Collider c)
    {
        var o = c.Object;
        if (o.Get<FireActivationNode>() is { } node)
            node.Activate();
        else if (o.Get<ZombieFireNode>() is { } fireNode)
            fireNode.OnFlameContact();
        else if (o.Get<ZombieCollision>() is { } zombie)
            zombie.Flame(position);
        else if (o.Get<LevelGoalItemPuppy>() is { } puppy)
            puppy.Flame();
    }

    /// <summary>Does nothing: permanent flames go out with their objects.</summary>
    public static void RecycleNonPermanentFlames()
    {
    }

    public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        base.OnAdd(pool, template, node);
        _particle = [.. Object.GetAllInChildren<ParticleSystem>(includeInactive: true)];
    }

    public override void OnFree()
    {
        base.OnFree();
        if (_counted)
        {
            _counted = false;
            _activeFlames--;
        }
        _sound.Stop();
    }

    protected void Create(Transform parent, Vector3 localPosition, float duration, bool matchRotation)
    {
        _ignore = parent.Object.Get<Collider>();
        foreach (var p in _particle)
        {
            p.Stop(clear: true);
            p.Play();
        }
        _duration = duration;
        if (duration >= 0)
        {
            _activeFlames++;
            _counted = true;
        }
        _sound = SFXManager.PlaySound(flameSound, loop: true, force: false);
        StartSelfFree(Follow(parent, localPosition, duration, matchRotation));
    }

    private IEnumerator Follow(Transform parent, Vector3 localPosition, float duration, bool matchRotation)
    {
        for (var elapsed = 0f; ; elapsed += Time.DeltaTime)
        {
            if ((duration >= 0 && elapsed >= duration) || !parent.Object.Exists)
            {
                foreach (var p in _particle)
                    p.Stop();
                Free();
                yield break;
            }
            if (matchRotation)
                Transform.SetPositionAndRotation(parent.TransformPoint(localPosition), parent.Rotation);
            else
                Transform.Position = parent.Position + localPosition;
            yield return null;
        }
    }

    void ITriggerHandler.WhenTriggerEntered(Collider other)
    {
        if (other != _ignore)
            OnFlameCollision(Transform.Position, other);
    }
}
