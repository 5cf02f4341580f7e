/*
 * Names the sounds in one place; UIGoalImage, for example, plays PointComplete when a landing
 * completes its goal and PointTally for other landings.
 */
namespace Deadbounce.Game.UI.Hud;

/// <summary>The sound names that the level's screens play.</summary>
public static class HudSounds
{
    public const string PointTally = "point_tally";
    public const string PointComplete = "point_complete";
    public const string IntroBegin = "intro_begin";
    public const string LastStand = "last_stand";
    public const string Rampage = "rampage";
    public const string LevelWin = "level_win";
    public const string LevelLose = "level_lose";
    public const string ManholeDrop = "manhole_drop";
    public const string StarDrop = "star_drop";
}
