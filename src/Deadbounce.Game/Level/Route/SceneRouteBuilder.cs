using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Route;

/// <summary>Builds a route's props in the level scene from the theme's marker, blockade, ladder and chute; the packaged ladder and chute stand in for a theme that has none.</summary>
public sealed class SceneRouteBuilder : IRouteBuilder
{
    public const string ladderPath = "ReferencedAssets/ladder";
    public const string chutePath = "ReferencedAssets/chute";

    /// <summary>Layers 0 and 16: the level and pass-through platforms, the floors a drop lands on.</summary>
    public const int landingMask = 0x10001;

    private readonly Template? _ladder;
    private readonly Template? _chute;
    private readonly Template? _firePoint;
    private readonly Template? _blockade;

    public SceneRouteBuilder(Template? firePoint, Template? blockade, Template? ladder = null, Template? chute = null)
    {
        _ladder = ladder ?? Assets.Load<Template>(ladderPath);
        _chute = chute ?? Assets.Load<Template>(chutePath);
        _firePoint = firePoint;
        _blockade = blockade;
    }

    public void PlaceLadder(Vector3 position, int height) => Place(_ladder, position, height);

    public void PlaceChute(Vector3 position, int height) => Place(_chute, position, height);

    public float CastDown(Vector3 from) =>
        Engine.Physics.Physics.Raycast(from, -Vector3.UnitY, out var hit, 1000, landingMask) ? hit.Distance : -1;

    public SceneObject? PlaceShotMarker(Vector3 position, int shots)
    {
        if (_firePoint is null)
            return null;
        var marker = _firePoint.Clone(position, Quaternion.Identity);
        marker.Get<IShotCountMarker>()?.SetShots(shots);
        return marker;
    }

    public void PlaceBlockade(Vector3 position) => _blockade?.Clone(position, Quaternion.Identity);

    private static void Place(Template? template, Vector3 position, int height)
    {
        if (template?.Clone(position, Quaternion.Identity).Get<IRouteProp>() is not { } prop)
            return;
        prop.height = height;
        prop.Create();
    }
}
