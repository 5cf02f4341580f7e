using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;

namespace Deadbounce.Content.Constructs;

/// <summary>
/// A steel girder under a hazard band that runs along its rail or turns about its hub, carrying what stands on it; it
/// hangs from crane hooks on wire ropes that run up out of the view.
/// </summary>
public static class MovingPlatformTemplate
{
    public const string Path = ConstructTemplates.Folder + "MovingPlatform";
    private const string Pieces = "MovingPlatform/";

    public static void Build(SceneObject root)
    {
        root.Layer = ConstructLook.SolidLayer;
        root.Add(new MovingPlatform
        {
            leftMesh = ConstructLook.Sprite(Pieces + "Left"),
            rightMesh = ConstructLook.Sprite(Pieces + "Right"),
            fillMeshes = [.. new[] { "Middle", "Middle", "MiddleBraced" }.Select(n => ConstructLook.Sprite(Pieces + n)).OfType<Engine.Rendering.Sprite>()],
            leftRotatorMesh = ConstructLook.Sprite(Pieces + "RotatorLeft"),
            middleRotatorMesh = ConstructLook.Sprite(Pieces + "RotatorMiddle"),
            rightRotatorMesh = ConstructLook.Sprite(Pieces + "RotatorRight"),
            leftTrackMesh = ConstructLook.Sprite(Pieces + "TrackLeft"),
            middleTrackMesh = ConstructLook.Sprite(Pieces + "TrackMiddle"),
            rightTrackMesh = ConstructLook.Sprite(Pieces + "TrackRight"),
            cableMesh = ConstructLook.Sprite(Pieces + "Cable"),
            hookMesh = ConstructLook.Sprite(Pieces + "Hook"),
            renderQueue = ConstructLook.Front,
            trackRenderQueue = ConstructLook.Behind,
            sounds = ConstructLook.Sounds(MovingPlatform.startSound, MovingPlatform.stopSound, MovingPlatform.rotateSound, MovingPlatform.rotateStopSound),
        });
    }
}
