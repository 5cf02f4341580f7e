/*
 * Points the inherited fade at one named colour of the trail's material.
 */
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Flashes the tint colour of a trail's material.</summary>
public sealed class BulletColorFlasherTrailNode : BulletColorFlasherNode
{
    public const string tintColor = "_TintColor";

    public TrailRenderer? trailRenderer;

    public override void SetColor(Color c) => trailRenderer?.Material?.SetColor(tintColor, c);

    /// <summary>
    /// White stands in when the renderer, its material or the colour entry is absent.
    /// </summary>
    public override Color GetColor() =>
        trailRenderer?.Material?.Colors.TryGetValue(tintColor, out var c) == true ? c : Color.White;
}
