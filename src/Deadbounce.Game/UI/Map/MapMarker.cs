using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Map;

/// <summary>The spiral marker under the map's current node: the node rides on it, drawn over it, while it stands.</summary>
internal sealed class MapMarker
{
    private SceneObject? _spiral;

    public bool standing => _spiral is { Exists: true };

    public void SetActive(bool active) => _spiral?.SetActive(active);

    /// <summary>Puts a marker made from <paramref name="prefab"/> where the node stands and hangs the node on it; once only.</summary>
    public void Place(Transform node, Template? prefab)
    {
        if (standing || prefab is null || node.Parent is not { } parent)
            return;
        _spiral = prefab.Clone(parent);
        _spiral.Transform.LocalPosition = node.LocalPosition;
        _spiral.Transform.LocalScale = Vector3.One;
        node.SetParent(_spiral.Transform);
    }

    /// <summary>Hands the node back to the marker's parent and takes the marker away.</summary>
    public void Remove(Transform node)
    {
        if (_spiral is { } spiral && spiral.Transform.Parent is { } parent)
            node.SetParent(parent);
        _spiral?.Destroy();
        _spiral = null;
    }
}
