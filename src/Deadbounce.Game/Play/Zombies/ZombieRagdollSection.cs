using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Effects;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>A part of a ragdoll (head, an arm, a leg, the torso) that a hit can tear off and that can look burnt.</summary>
public sealed class ZombieRagdollSection : Component
{
    public const string transitionShader = "Hidden/Burn_Transition";
    public const float reassembleSeconds = 1.5f;

    public int detachOdds = 1;
    public CharacterJoint? attachedJoint;
    public Renderer? skinnedRenderer;
    public ZombieRagdollJoint?[] ragdollJoints = [];
    public Transform? attachedTransform;
    public bool head;

    private float _burnValue;
    private Transform? _transform;
    private Transform? _attachedTransformParent;
    private Vector3 _hitPoint;
    private Body? _hitRigidbody;
    private Material? _defaultMaterial;
    private Material? _burnMaterial;
    private Material? _transitionMaterial;
    private Material? _fadeMaterial;
    private Action? _reassembleCallback;
    private int _reassembleCounter;
    private readonly List<Renderer> _renderers = new();

    public bool attached => attachedJoint is { Exists: true };

    public Material? defaultMaterial => _defaultMaterial;

    /// <summary>How burnt the part looks, 0 to 1: in between it shows the blend of both looks.</summary>
    public float burnValue
    {
        get => _burnValue;
        set
        {
            if ((_burnValue <= 0 || _burnValue >= 1) && _transitionMaterial is { } transition)
                ShowMaterial(transition);
            _burnValue = Math.Clamp(value, 0, 1);
            _transitionMaterial?.SetFloat("_TransitionValue", _burnValue);
            if (_burnValue >= 1 && _burnMaterial is { } burnt)
                ShowMaterial(burnt);
            else if (_burnValue <= 0)
                ShowDefault();
        }
    }

    protected override void WhenCreated()
    {
        _transform = Transform;
        if (attachedTransform is { } stump)
        {
            _attachedTransformParent = stump.Parent;
            stump.SetParent(Transform);
        }
    }

    public void Initialize(Dictionary<string, ZombieRagdollJoint> joints, Material? burnMaterial, Material? fadeMaterial)
    {
        _defaultMaterial = skinnedRenderer?.SharedMaterial;
        _burnMaterial = burnMaterial;
        _fadeMaterial = fadeMaterial;
        CollectRenderers();
        if (skinnedRenderer is { } renderer)
        {
            _transitionMaterial = new Material(transitionShader, "Burn_Transition");
            var main = renderer.SharedMaterial?.MainTexture ?? (renderer as SpriteRenderer)?.sprite?.Texture;
            if (main is not null)
                _transitionMaterial.SetTexture("_MainTex", main);
            // A burn look without a picture of its own chars the part's own picture in its colour.
            if ((burnMaterial?.MainTexture ?? main) is { } burnt)
                _transitionMaterial.SetTexture("_SecondTex", burnt);
            if (burnMaterial is { MainTexture: null } tint)
                _transitionMaterial.SetColor("_SecondColor", tint.Color);
            _transitionMaterial.SetColor("_Color", renderer.SharedMaterial?.Color ?? Color.White);
        }
        foreach (var bone in ragdollJoints)
        {
            if (bone is null)
                continue;
            joints[bone.jointName] = bone;
            bone.section = this;
        }
    }

    /// <summary>The part's renderer and those of its other bones: a cut-out part is drawn by several pieces that burn together.</summary>
    private void CollectRenderers()
    {
        _renderers.Clear();
        if (skinnedRenderer is not null)
            _renderers.Add(skinnedRenderer);
        foreach (var bone in ragdollJoints)
        {
            if (bone?.Get<Renderer>() is { } r && !_renderers.Contains(r))
                _renderers.Add(r);
        }
    }

    /// <summary>Poses the bones, makes them live with a share of the push, and reports how near the hit came.</summary>
    public float Activate(IReadOnlyDictionary<string, ZombieJoint> joints, Vector3 point, Vector3 force)
    {
        var nearest = float.PositiveInfinity;
        foreach (var bone in ragdollJoints)
        {
            if (bone is null)
                continue;
            bone.Activate(joints);
            if (bone.body is not { } body || bone.bodyCollider is not { } collider)
                continue;
            var c = collider.ClosestPointOnBounds(point);
            var d = Vector3.DistanceSquared(point, c);
            if (d < nearest)
            {
                nearest = d;
                _hitRigidbody = body;
                _hitPoint = c;
            }
            bone.MakeLive();
            body.AddForce(force * 0.1f, ForceMode.Impulse);
        }
        return nearest;
    }

    public void ActivateLimp(IReadOnlyDictionary<string, ZombieJoint> joints)
    {
        foreach (var bone in ragdollJoints)
        {
            if (bone is null)
                continue;
            bone.Activate(joints);
            bone.MakeLive();
        }
    }

    public void Hit(Vector3 force, Color colour)
    {
        if (attached && Rng.Range(0, detachOdds) == 0)
        {
            attachedJoint!.connectedBody?.AddForceAtPosition(force, _hitPoint, ForceMode.Impulse);
            TearOff(colour);
        }
        if (_hitRigidbody is not { } body)
            return;
        body.AddForceAtPosition(force, _hitPoint, ForceMode.Impulse);
        BloodEffect.CreateBlood(body.Transform, body.Transform.InverseTransformPoint(_hitPoint), Vectors.Normalized(force), colour);
    }

    public void Explode(IReadOnlyDictionary<string, ZombieJoint> joints, Vector3 point, float radius, float force, Color colour)
    {
        foreach (var bone in ragdollJoints)
        {
            if (bone is null)
                continue;
            bone.Activate(joints);
            if (bone.body is null || bone.bodyCollider is not { } collider || !attached)
                continue;
            if (Vector3.Distance(collider.ClosestPointOnBounds(point), point) < radius * 0.5f)
                TearOff(colour);
        }
        foreach (var bone in ragdollJoints)
        {
            if (bone?.body is not { } body)
                continue;
            bone.MakeLive();
            body.AddForce(Vectors.Normalized(body.Position - point) * force + new Vector3(0, 2, 0), ForceMode.Impulse);
        }
    }

    public void Reassemble(Action callback)
    {
        _reassembleCallback = callback;
        _reassembleCounter = 0;
        if (skinnedRenderer is { } renderer && _fadeMaterial is not null && renderer.SharedMaterial == _fadeMaterial)
            ShowDefault();
        var bones = 0;
        foreach (var bone in ragdollJoints)
        {
            if (bone is null)
                continue;
            bones++;
            if (bone.body is { } body)
            {
                body.isKinematic = true;
                body.detectCollisions = false;
            }
            if (bone.bodyCollider is { } collider)
                collider.Enabled = false;
            StartRoutine(MoveBack(bone));
        }
        if (bones == 0)
            FinishReassembly();
    }

    public void ShowMaterial(Material? material)
    {
        if (material is null)
            return;
        if (_renderers.Count == 0 && skinnedRenderer is { } renderer)
            renderer.SharedMaterial = material;
        foreach (var r in _renderers)
            r.SharedMaterial = material;
    }

    /// <summary>Back to the part's own look; a sprite with no material of its own draws with its default one.</summary>
    public void ShowDefault()
    {
        if (_renderers.Count == 0 && skinnedRenderer is { } renderer)
            renderer.SharedMaterial = _defaultMaterial;
        foreach (var r in _renderers)
            r.SharedMaterial = _defaultMaterial;
    }

    private IEnumerator MoveBack(ZombieRagdollJoint bone)
    {
        var t = bone.Transform;
        var fromPosition = t.LocalPosition;
        var fromRotation = t.LocalRotation;
        var toRotation = Rotations.Euler(bone.defaultRotation);
        for (var elapsed = 0f; elapsed < reassembleSeconds; elapsed += Time.DeltaTime)
        {
            var k = elapsed / reassembleSeconds;
            k *= k;
            t.LocalPosition = Vector3.Lerp(fromPosition, bone.defaultPosition, k);
            t.LocalRotation = Quaternion.Slerp(fromRotation, toRotation, k);
            yield return null;
        }
        t.LocalPosition = bone.defaultPosition;
        t.LocalRotation = toRotation;
        if (++_reassembleCounter >= CountBones())
            FinishReassembly();
    }

    private int CountBones() => ragdollJoints.Count(b => b is not null);

    private void FinishReassembly()
    {
        var callback = _reassembleCallback;
        _reassembleCallback = null;
        callback?.Invoke();
    }

    private void TearOff(Color colour)
    {
        attachedJoint!.Destroy();
        attachedJoint = null;
        if (attachedTransform is not { } stump)
            return;
        BloodMist.CreateBlood(Transform, Transform.InverseTransformPoint(stump.Position), colour);
        BloodMist.CreateBlood(stump, Vector3.Zero, colour);
        stump.SetParent(_attachedTransformParent);
    }
}
