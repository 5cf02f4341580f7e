using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Route;

/// <summary>What building a route needs from the scene: the props it places and the ray that finds a landing.</summary>
public interface IRouteBuilder
{
    /// <summary>Places a ladder of that height (its bottom at the position) and builds it.</summary>
    void PlaceLadder(Vector3 position, int height);

    void PlaceChute(Vector3 position, int height);

    /// <summary>Distance straight down to the level or a pass-through platform, within 1000 units; −1 when nothing is hit.</summary>
    float CastDown(Vector3 from);

    /// <summary>The shot-count marker at the last firing point, or null when the theme has none.</summary>
    SceneObject? PlaceShotMarker(Vector3 position, int shots);

    void PlaceBlockade(Vector3 position);
}
