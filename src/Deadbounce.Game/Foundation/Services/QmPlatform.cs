using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>A platform switch that no platform of this game needs; it removes itself.</summary>
public sealed class QmPlatform : Component
{
    protected override void WhenCreated() => Destroy();

    public bool RemoveObject() => false;
}
