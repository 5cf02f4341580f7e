using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Resources;

/// <summary>An inert object tree that clones into live ones. Its components can be read and called, but run no hooks.</summary>
public sealed class Template : Asset
{
    public Template(SceneObject root)
    {
        if (!root.IsTemplate)
            throw new ArgumentException($"'{root.Name}' was built live; build templates with Template.Build.", nameof(root));
        Root = root;
    }

    public SceneObject Root { get; }

    public string Name => Root.Name;

    public static Template Build(string name, Action<SceneObject> build) => new(Runtime.BuildTemplate(name, build));

    public T? Get<T>() where T : class => Root.Get<T>();

    public T? GetInChildren<T>() where T : class => Root.GetInChildren<T>(includeInactive: true);

    public SceneObject Clone(Transform? parent = null) => Clone(Root, parent);

    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
        => CloneAt(Root, position, rotation, parent);

    /// <summary>A deep copy of any object tree; hooks of the copy run before this returns.</summary>
    public static SceneObject Clone(SceneObject original, Transform? parent = null) => Cloner.Clone(original, parent);

    /// <summary>
    /// A deep copy whose root starts inactive, so that none of its hooks run, nor anything they would draw from the
    /// game's random source, until it is first switched on.
    /// </summary>
    public static SceneObject CloneInactive(SceneObject original, Transform? parent = null) => Cloner.Clone(original, parent, active: false);

    public static SceneObject CloneAt(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        // Pose first, hooks after: a clone's creation hooks see where it stands.
        Runtime.Build(() =>
        {
            var copy = Cloner.Clone(original, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        });
}
