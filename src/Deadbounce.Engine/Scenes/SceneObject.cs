using System.Reflection;

namespace Deadbounce.Engine.Scenes;

/// <summary>A named thing in a scene: a transform, a layer, components and children.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>The running routines of its components.</summary>
    internal int RunningRoutines;

    /// <summary>A live object in the active scene, at its root or under <paramref name="parent"/>.</summary>
    /// <remarks>A transform that belongs to no object yet, as in <c>new SceneObject("Canvas", new LayoutRect())</c>, becomes the new object's own.</remarks>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, IsUnowned(parent) ? parent! : new Transform(), IsUnowned(parent) ? null : parent)
    {
    }

    /// <summary>An object whose transform is of a special kind, such as a layout rectangle.</summary>
    public SceneObject(string name, Transform transform, Transform? parent = null)
    {
        Name = name;
        Transform = transform;
        transform.Object = this;
        Id = ++_lastId;
        if (parent is not null)
        {
            IsTemplate = parent.Object.IsTemplate;
            Scene = parent.Object.Scene;
            _layer = parent.Object._layer;
            transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            IsTemplate = Runtime.BuildingTemplate;
            Scene = IsTemplate ? null : Runtime.Scenes.Active;
            Scene?.AddRoot(this);
        }
    }

    private static int _lastId;

    private static bool IsUnowned(Transform? transform) => transform is not null && transform.Object is null;

    public string Name { get; set; }

    public int Id { get; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Destroy has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>A part of a template: inert, no hooks, no physics, no drawing.</summary>
    public bool IsTemplate { get; internal set; }

    public Scene? Scene { get; internal set; }

    public SceneObject? Parent => Transform.Parent?.Object;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>0 to 31; the physics layer table says what each touches.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            if (_layer == value)
                return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised for systems that index objects by layer, such as physics queries.</summary>
    public static event Action<SceneObject>? LayerChanged;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        UpdateActiveInHierarchy();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose authored fields are already set; on a live active object it is created before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Object.Path}'.");
        component.Object = this;
        (component.Hooks, _) = HookSets.For(component.GetType());
        _components.Add(component);
        if (!IsTemplate && Exists)
            Runtime.Lifecycle.Refresh(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public void GetAll<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
                into.Add(t);
        }
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return null;
        var own = Get<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return;
        GetAll(into);
        foreach (var child in Transform.Children)
            child.Object.GetAllInChildren(into, includeInactive);
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetAllInChildren(list, includeInactive);
        return list;
    }

    public T? GetInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.Get<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Calls <paramref name="action"/> on every component of this object that handles <typeparamref name="THandler"/>.</summary>
    public bool Send<THandler, TArg>(Action<THandler, TArg> action, TArg arg) where THandler : class
    {
        if (!Exists)
            return false;
        var handled = false;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is THandler handler && !_components[i].IsDestroyed)
            {
                handled = true;
                Runtime.Guard(_components[i], handler, arg, action);
            }
        }
        return handled;
    }

    /// <summary>Calls the method of that name on every component that has one, for authored message buttons.</summary>
    public bool SendMessage(string method, object? arg = null)
    {
        if (!Exists)
            return false;
        var handled = false;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.IsDestroyed)
                continue;
            var target = MessageMethods.Find(component.GetType(), method, arg?.GetType());
            if (target is null)
                continue;
            handled = true;
            try
            {
                target.Invoke(component, target.GetParameters().Length == 0 ? null : [arg]);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Runtime.ReportException(e.InnerException, component);
            }
        }
        return handled;
    }

    /// <summary>A named descendant at a slash-separated path.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    /// <summary>Keeps this root object when another scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (IsTemplate)
            return;
        if (Parent is not null)
            Transform.SetParent(null);
        Scene?.RemoveRoot(this);
        Scene = Runtime.Scenes.Kept;
        Scene.AddRoot(this);
        foreach (var child in Transform.Children)
            child.Object.SetSceneRecursive(Scene);
    }

    public void Destroy() => Runtime.Destruction.Destroy(this);

    public void Destroy(float delaySeconds) => Runtime.Destruction.Destroy(this, delaySeconds);

    public void DestroyNow() => Runtime.Destruction.DestroyNow(this);

    public override string ToString() => Path;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkGone() => Exists = false;

    internal void OnParentChanged(SceneObject? oldParent, SceneObject? newParent)
    {
        if (oldParent is null && Scene is not null)
            Scene.RemoveRoot(this);
        if (newParent is null)
        {
            Scene = IsTemplate ? null : Runtime.Scenes.Active;
            Scene?.AddRoot(this);
        }
        else if (newParent.Scene != Scene)
        {
            SetSceneRecursive(newParent.Scene);
        }
        UpdateActiveInHierarchy();
    }

    internal void UpdateActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (!IsTemplate && Exists)
        {
            if (!now)
                Runtime.Routines.StopAllOn(this);
            for (var i = 0; i < _components.Count; i++)
                Runtime.Lifecycle.Refresh(_components[i]);
        }
        foreach (var child in Transform.Children)
            child.Object.UpdateActiveInHierarchy();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.Object.SetSceneRecursive(scene);
    }
}
