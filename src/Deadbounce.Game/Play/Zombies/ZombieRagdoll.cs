using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>
/// The figure a killed zombie becomes: bodies joined by character joints, made inactive for each life. It takes the
/// zombie's pose at the kill; a rewind flies it back into that pose; otherwise it goes once it is off screen.
/// </summary>
public sealed class ZombieRagdoll : Component
{
    /// <summary>How long a fresh ragdoll takes to move from where the living figure was drawn onto its own bodies.</summary>
    public const float settleSeconds = 0.3f;

    public const float fadeSeconds = 0.4f;
    public const float offScreenCheck = 0.5f;

    public ZombieRagdollSection?[] sections = [];
    public float recycleTime = 5;
    public Material? burnMaterial;
    public Material? fadeMaterial;
    public SceneObject? christmasHat;
    public SceneObject? easterHat;

    private Dictionary<string, ZombieRagdollJoint> _joints = new();
    private Material? _fadeMaterialInstance;
    private Routine? _fadeTween;
    private Texture? _defaultTexture;
    private Texture? _burnTexture;
    private Action? _reassembleCallback;
    private int _reassembleCounter;

    public IReadOnlyDictionary<string, ZombieRagdollJoint> joints => _joints;

    public bool fading => _fadeTween is { IsRunning: true };

    public bool reassembling => _reassembleCallback is not null;

    /// <summary>Killed by a shot or a body: posed, live, and the section nearest the hit takes the push.</summary>
    public void Activate(IReadOnlyDictionary<string, ZombieJoint> zombieJoints, Vector3 point, Vector3 force, Color colour)
    {
        Begin();
        ZombieRagdollSection? hit = null;
        var nearest = float.PositiveInfinity;
        foreach (var section in sections)
        {
            if (section is null)
                continue;
            var d = section.Activate(zombieJoints, point, force);
            if (d < nearest)
            {
                nearest = d;
                hit = section;
            }
        }
        hit?.Hit(force, colour);
    }

    /// <summary>Burnt through: falls limp, with no push.</summary>
    public void Activate(IReadOnlyDictionary<string, ZombieJoint> zombieJoints)
    {
        Begin();
        foreach (var section in sections)
            section?.ActivateLimp(zombieJoints);
    }

    public void Explode(IReadOnlyDictionary<string, ZombieJoint> zombieJoints, Vector3 point, float radius, float force, Color colour)
    {
        Begin();
        foreach (var section in sections)
            section?.Explode(zombieJoints, point, radius, force, colour);
    }

    public void Reassemble(IReadOnlyDictionary<string, ZombieJoint> zombieJoints, Action callback)
    {
        StopFade();
        Object.SetActive(true);
        Get<DrawnOffset>()?.Fade(1, ZombieRagdollSection.reassembleSeconds);
        _reassembleCallback = callback;
        _reassembleCounter = 0;
        var live = sections.Count(s => s is not null);
        if (live == 0)
        {
            OnSectionReassembled();
            return;
        }
        foreach (var section in sections)
            section?.Reassemble(() => OnSectionReassembled());
    }

    /// <summary>The next shot lets the ragdoll go: it stays while any part of it is on screen.</summary>
    public void Release()
    {
        if (!Exists)
            return;
        if (!Object.ActiveInHierarchy)
        {
            Object.Destroy();
            return;
        }
        StartRoutine(RemoveWhenUnseen());
    }

    public void FadeOut()
    {
        if (reassembling)
        {
            Log.Info("ATTEMPTING FADE WHILE REASSEMBLING");
            return;
        }
        if (_fadeMaterialInstance is { } fade)
        {
            fade.MainTexture = sections.Length > 0 && sections[0] is { burnValue: > 0.5f } ? _burnTexture : _defaultTexture;
            fade.SetFloat("_Fade", 1);
        }
        foreach (var section in sections)
            section?.ShowMaterial(_fadeMaterialInstance);
        StopFade();
        _fadeTween = StartRoutine(Fade());
    }

    private void Begin()
    {
        Initialize();
        // Its bones and the fire nodes that come to ride them never meet: each ragdoll is one group.
        foreach (var joint in _joints.Values)
        {
            if (joint.bodyCollider is { } c)
                c.ignoreGroup = Object.Id;
        }
        Object.SetActive(true);
        Transform.SetParent(null);
        if (Get<DrawnOffset>() is { } drawn)
        {
            // It takes over from the living figure where that was drawn, and settles onto its own bodies as it falls.
            drawn.weight = 1;
            drawn.Fade(0, settleSeconds);
        }
    }

    private void Initialize()
    {
        _fadeMaterialInstance = fadeMaterial is null ? null : new Material(fadeMaterial);
        _defaultTexture = fadeMaterial?.MainTexture;
        _burnTexture = burnMaterial?.MainTexture;
        _joints = new Dictionary<string, ZombieRagdollJoint>();
        foreach (var section in sections)
            section?.Initialize(_joints, burnMaterial, _fadeMaterialInstance);
        if (!PlayServices.isChristmas() && christmasHat is { } xmas)
        {
            xmas.Destroy();
            christmasHat = null;
        }
        if (!PlayServices.isEaster() && easterHat is { } easter)
        {
            easter.Destroy();
            easterHat = null;
        }
    }

    private void OnSectionReassembled()
    {
        if (++_reassembleCounter < sections.Count(s => s is not null))
            return;
        var callback = _reassembleCallback;
        _reassembleCallback = null;
        callback?.Invoke();
        Object.Destroy();
    }

    private IEnumerator RemoveWhenUnseen()
    {
        while (Object.ActiveInHierarchy && AnyVisible())
            yield return Wait.Seconds(offScreenCheck);
        Object.Destroy();
    }

    private bool AnyVisible()
    {
        foreach (var renderer in Object.GetAllInChildren<Renderer>())
        {
            if (renderer.IsVisible)
                return true;
        }
        return false;
    }

    private IEnumerator Fade()
    {
        for (var elapsed = 0f; elapsed < fadeSeconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / fadeSeconds;
            _fadeMaterialInstance?.SetFloat("_Fade", 1 - (1 - (1 - t) * (1 - t)));
            yield return null;
        }
        _fadeMaterialInstance?.SetFloat("_Fade", 0);
        foreach (var section in sections)
            section?.ShowDefault();
        Object.SetActive(false);
    }

    private void StopFade()
    {
        _fadeTween?.Stop();
        _fadeTween = null;
    }
}
