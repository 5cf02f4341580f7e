namespace Deadbounce.Game.Level.Route;

/// <summary>The marker at the last firing point that shows how many shots it gives.</summary>
public interface IShotCountMarker
{
    void SetShots(int shots);
}
