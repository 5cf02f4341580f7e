namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>A full-view quad that can be shown and hidden.</summary>
public interface IScreenOverlay
{
    bool visible { get; set; }
}
