/*
 * Puts a sprite on a new child object and draws it with a material picked by render queue.
 * Materials are made on first use and kept in a static table, so a change to one shows on every
 * prop that shares its queue.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Shared;

/// <summary>A sprite on its own object, drawn in a given layer of the level.</summary>
public static class SpriteProp
{
    private static readonly Dictionary<int, Material> Materials = new();

    public static Material MaterialFor(int renderQueue)
    {
        if (!Materials.TryGetValue(renderQueue, out var m))
            Materials[renderQueue] = m = new Material(ShaderNames.Sprite, "Sprites " + renderQueue) { RenderQueue = renderQueue };
        return m;
    }

    public static SpriteRenderer Add(SceneObject root, Sprite? sprite, int renderQueue, Vector3 localPosition = default, Color? tint = null)
    {
        // The last part of the path names the object: "Suburb/Fence" gives "Fence".
        var obj = new SceneObject(sprite?.Name.Split('/')[^1] ?? "sprite", root.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj.Add(new SpriteRenderer { sprite = sprite, SharedMaterial = MaterialFor(renderQueue), color = tint ?? Color.White });
    }
}
