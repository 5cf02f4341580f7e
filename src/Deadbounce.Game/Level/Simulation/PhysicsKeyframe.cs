namespace Deadbounce.Game.Level.Simulation;

/// <summary>Where a simulated body stood, and how many ticks after the previous keyframe it got there.</summary>
public struct PhysicsKeyframe
{
    public int gridX;
    public int gridY;
    public long localX;
    public long localY;
    public long ticks;

    public PhysicsKeyframe(int gridX, int gridY, long localX, long localY, long ticks)
    {
        this.gridX = gridX;
        this.gridY = gridY;
        this.localX = localX;
        this.localY = localY;
        this.ticks = ticks;
    }
}
