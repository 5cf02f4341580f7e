using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>
/// Base of pooled scene objects. The template owns the pool and hands out clones with
/// <see cref="GetNext()"/>; a clone hands itself back with <see cref="Free"/>. Free objects are
/// deactivated and parked far outside the level.
/// </summary>
public class RecycleableObject : Component
{
    public static readonly Vector3 ParkingPosition = new(-1000, -1000, -1000);

    public int recycleableCount = 1;

    private ObjectRecycler? _recycler;
    private RecycleableObject? _original;
    private LinkedListNode<RecycleableObject>? _recyclerNode;
    protected SceneObject? _gameObject;
    protected Transform? _transform;
    private Routine? _selfFree;

    public ObjectRecycler? recycler => _recycler;

    public RecycleableObject? original => _original;

    public LinkedListNode<RecycleableObject>? recyclerNode => _recyclerNode;

    protected override void WhenCreated()
    {
        _transform = Transform;
        _gameObject = Object;
    }

    public virtual void CreateRecycler(bool allowNew) => CreateRecycler(recycleableCount, allowNew, null);

    /// <summary>On the template, once: a second call keeps the first pool.</summary>
    public virtual void CreateRecycler(int initialCount, bool allowNew, Transform? parent)
    {
        if (_recycler != null)
            return;
        _original = this;
        _recycler = new ObjectRecycler(this, initialCount, allowNew, parent);
    }

    /// <summary>Forgets the pool; its clones stay where they are.</summary>
    public virtual void DestroyRecycler()
    {
        _recycler = null;
        _original = null;
    }

    public virtual void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        _recycler = pool;
        _original = template;
        _recyclerNode = node;
        Transform.SetParent(pool.parentTransform, keepWorldPose: true);
    }

    public virtual void OnRecycled() => SetActive(true);

    public virtual void OnFree()
    {
        if (_transform is not { Object.Exists: true } own)
            return;
        own.SetParent(_recycler?.parentTransform, keepWorldPose: true);
        own.Position = ParkingPosition;
    }

    public virtual void SetActive(bool a)
    {
        if (Exists && Object.ActiveSelf != a)
            Object.SetActive(a);
    }

    public virtual void Free() => _recycler?.FreeObject(this);

    public virtual void FreeActive() => _recycler?.FreeObjectActive(this);

    public RecycleableObject GetNext() => _recycler!.nextFree;

    public RecycleableObject GetNext(Vector3 position, Quaternion rotation)
    {
        var next = GetNext();
        next.Transform.SetLocalPositionAndRotation(position, rotation);
        return next;
    }

    public RecycleableObject GetNext(Transform parent)
    {
        var next = GetNext();
        next.Transform.SetParent(parent, keepWorldPose: true);
        return next;
    }

    public RecycleableObject GetNext(Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        var next = GetNext();
        next.Transform.SetParent(parent, keepWorldPose: true);
        next.Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        return next;
    }

    /// <summary>
    /// Starts the routine that frees this object when its effect is over. A stolen object is handed
    /// out again without being deactivated, so its earlier routine is stopped here and timing restarts.
    /// </summary>
    protected void StartSelfFree(IEnumerator routine)
    {
        _selfFree?.Stop();
        _selfFree = StartRoutine(routine);
    }
}
