using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Backdrop;

/// <summary>A theme's strip of props between the level and the backdrop, spaced at random and sliding behind the camera.</summary>
public sealed class ParallaxSettings : Asset
{
    public const string objectName = "parallax";
    public const int maxItems = 100;

    public Template[] parallaxObjects = [];
    public float minItemSpacing;
    public float maxItemSpacing;
    public float scrollRate;
    public float zPosition;

    /// <summary>Covers the part of the level that the strip shows while it slides by the scroll rate.</summary>
    public SceneObject CreateParallaxObject(Camera cam, LevelBaseSettings s)
    {
        var strip = new SceneObject(objectName);
        var w = (float)s.physicalWidth;
        var h = (float)s.physicalHeight;
        var start = -w / 2 - 5;
        var end = start + (1 - scrollRate) * w + 10;
        var cursor = start + Rng.Range(minItemSpacing, maxItemSpacing);
        for (var n = 0; n < maxItems && cursor < end && parallaxObjects.Length > 0; n++)
        {
            var item = parallaxObjects[Rng.Range(0, parallaxObjects.Length)].Clone(strip.Transform);
            var bounds = item.GetInChildren<Renderer>()?.Bounds ?? default;
            float c = bounds.Center.X, e = bounds.Extents.X;
            cursor -= c - e;
            item.Transform.LocalPosition = new Vector3(cursor, -h / 2, zPosition);
            cursor = c + e + cursor + Rng.Range(minItemSpacing, maxItemSpacing);
        }
        strip.Add<ParallaxObject>().Initialize(cam.Transform, scrollRate);
        return strip;
    }
}
