/*
 * Keeps a tree of local poses and derives world matrices and rotations from them only when they
 * are read. A setter writes local values, then Invalidate marks this transform and its descendants
 * stale; the next world read goes through Validate, which brings the parent up to date first.
 * World setters convert into the parent's space and end in the local setters. SetParent relinks
 * the tree, tells the SceneObject so that its scene and active state follow, and then rewrites the
 * local pose if the world one is to be kept.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Scenes;

/// <summary>Position, rotation and scale of a scene object within its parent. World values are cached and recomputed on demand.</summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    /// <summary>
    /// Both flags fall together in Invalidate, but the inverse is built on its own first read, so a
    /// transform whose inverse is not asked for does not pay for the inversion.
    /// </summary>
    private bool _worldValid;
    private bool _inverseValid;

    /// <summary>
    /// Null until the SceneObject constructor claims this transform; SceneObject tests for that
    /// null to tell an unowned transform from a parent.
    /// </summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>Rises whenever the world pose of this transform may have changed; physics reads it to teleport bodies.</summary>
    public int WorldVersion { get; private set; }

    public Transform? Parent => _parent;

    /// <summary>Rises whenever any transform changes parent, for systems that cache what lies above a transform.</summary>
    public static int HierarchyVersion { get; private set; }

    /// <summary>How many transforms lie above this one: 0 at a scene's root.</summary>
    public int Depth { get; private set; }

    /// <summary>
    /// A live view of the list, so a foreach over it that also reparents children throws; copy it
    /// first.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex
    {
        // A root has no sibling list here, so its place comes from the scene's roots, or is 0 when
        // it has no scene, as in a template.
        get => _parent?._children.IndexOf(this) ?? Object.Scene?.IndexOfRoot(Object) ?? 0;
        set
        {
            if (_parent is null)
                return;
            var list = _parent._children;
            list.Remove(this);
            // The clamp comes after the removal, so the upper limit is the last place. With three
            // children, giving the first one index 5 leaves a count of 2 and inserts it at 2, the
            // end.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            _parent.OnChildrenReordered();
        }
    }

    public Transform Root => _parent is null ? this : _parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Validate();
            return _localToWorld.Translation;
        }
        // Under an unrotated parent at x 10 with scale 2, world x 12 goes through the parent's
        // inverse and is stored as local x 1.
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            Validate();
            return _rotation;
        }
        // Validate composes the parent's rotation times the local one, so multiplying by the
        // parent's inverse on the left takes the parent's turn off again.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Validate();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Validate();
            if (!_inverseValid)
            {
                // A zero scale on any axis leaves the matrix without an inverse. Identity is
                // cached then, so world points pass through unchanged as local ones.
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal))
                    _worldToLocal = Matrix4x4.Identity;
                _inverseValid = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => TurnAxisTo(Right, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => TurnAxisTo(Up, value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            // A direction that normalizes to zero leaves the rotation as it is. Otherwise only the
            // direction is passed on, so the present roll about it is not carried over.
            if (Vectors.Normalized(value) != Vector3.Zero)
                Rotation = Rotations.LookRotation(value);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly, so that the subtree is invalidated once and not once for
        // each value.
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        Invalidate();
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about the local z axis, in degrees.</summary>
    public void RotateZ(float degrees) => LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.Deg2Rad);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so position and scale do not affect a direction and its length is
    /// kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves this transform under <paramref name="parent"/> (or to the scene root), keeping its world pose unless told not to.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent)
            return;
        // Walks up from the new parent. Meeting this transform, or starting at it, would close a
        // loop in which Root, Validate and Invalidate would never end.
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant '{parent!.Object.Name}'.");
        }
        // The world pose must be read before the links change, because these getters work through
        // the present parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var oldParent = _parent;
        HierarchyVersion++;
        oldParent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        SetDepth(parent is null ? 0 : parent.Depth + 1);
        // Comes after the relinking, because the object reads its new Parent to work out whether
        // it is active in the hierarchy.
        Object.OnParentChanged(oldParent?.Object, parent?.Object);
        if (keepWorldPose)
        {
            _localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Each axis is divided by the new parent's world scale: a world scale of 6 under a
            // parent of 2 becomes 3 locally. An axis where the parent is 0 cannot be divided, so
            // it takes the world value as it stands.
            _localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }
        Invalidate();
        OnParentChanged();
        oldParent?.OnChildrenReordered();
        parent?.OnChildrenReordered();
    }

    private void SetDepth(int depth)
    {
        // Children are kept one deeper than their parent, so an unchanged depth here means that
        // the subtree below needs no visit.
        if (Depth == depth)
            return;
        Depth = depth;
        foreach (var child in _children)
            child.SetDepth(depth + 1);
    }

    /// <summary>The descendant at a slash-separated path of names, or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each name is matched exactly against direct children, and the first of equal siblings
        // wins. An empty path still yields one empty name, so it looks for a child with an empty
        // name and does not return this transform.
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Object.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>A fresh transform of the same kind with the same local values, for a clone.</summary>
    protected internal virtual Transform CreateCopy() => new()
    {
        _localPosition = _localPosition,
        _localRotation = _localRotation,
        _localScale = _localScale,
    };

    /// <summary>
    /// Runs on the moved transform alone, after its pose is settled and marked stale; its
    /// descendants hear only OnWorldInvalidated.
    /// </summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>
    /// Runs on a parent when a child's sibling index is set, and on both the old and the new parent
    /// after a move.
    /// </summary>
    protected virtual void OnChildrenReordered()
    {
    }

    /// <summary>Called when this transform or an ancestor moved.</summary>
    protected virtual void OnWorldInvalidated()
    {
    }

    protected void Invalidate()
    {
        _worldValid = false;
        _inverseValid = false;
        WorldVersion++;
        OnWorldInvalidated();
        // Goes down even where a child is already stale, because each change must raise the
        // WorldVersion of the whole subtree.
        for (var i = 0; i < _children.Count; i++)
            _children[i].Invalidate();
    }

    private void Validate()
    {
        if (_worldValid)
            return;
        // Vectors multiply from the left in System.Numerics, so the leftmost matrix applies first:
        // scale, then rotation, then translation.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix validates it in turn, so the recursion climbs until it
            // meets an ancestor that is still valid.
            _localToWorld = local * _parent.LocalToWorld;
            _rotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldValid = true;
    }

    private void TurnAxisTo(Vector3 current, Vector3 wanted)
    {
        if (Vectors.Normalized(wanted) == Vector3.Zero)
            return;
        // The turn stands on the left, so it applies in world space on top of the present
        // rotation.
        Rotation = Quaternion.Normalize(Rotations.FromTo(current, wanted) * Rotation);
    }

    /// <summary>
    /// Takes the child out of the list only: its own Parent and Depth stay, HierarchyVersion does
    /// not rise and no hook runs. From then on this transform no longer invalidates it.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);
}
