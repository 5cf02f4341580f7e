using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Play.Level;

/// <summary>The player character as the level loop, tutorials and goal items use it.</summary>
public interface ILevelCharacter
{
    SceneObject Object { get; }

    bool allowAiming { get; set; }

    bool allowFiring { get; set; }

    /// <summary>The character may take its shot: from <see cref="Aim"/> until the release of the next shot.</summary>
    bool aiming { get; }

    /// <summary>A finger is down on the aim.</summary>
    bool touched { get; }

    /// <summary>The fire animation is running and the bullet is not out yet.</summary>
    bool firing { get; }

    void SetManager(LevelManager manager);

    /// <summary>Walks (or walks back) along the points; returns how long the walk takes.</summary>
    float Move(SelectedPlayerPathMovePoint[] points, Action? callback, bool reverse);

    void Aim();

    void Celebrate();

    void WinLevel();

    void LevelStart();
}
