using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Play.Character;

/// <summary>The shot the character fires, as the character sees it: one that can draw its own path ahead and be launched.</summary>
public interface ICharacterBullet
{
    SceneObject Object { get; }

    /// <summary>On the bullet's template: the preview of the path it would take from the character.</summary>
    IAimPreview? GetPathDrawer(Transform character);

    void Fire(Vector3 position, Vector3 direction, GridBounds bounds, IAimPreview? drawer);
}
