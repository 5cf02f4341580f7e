namespace Deadbounce.Game.Level.Route;

/// <summary>A ladder or chute that the route places: given its height, it builds itself.</summary>
public interface IRouteProp
{
    int height { get; set; }

    void Create();
}
