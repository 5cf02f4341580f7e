using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Level.RouteProps;

/// <summary>The marker of a firing point where several shots are taken; its sign shows the shots left.</summary>
public sealed class FirePoint : Component, IShotCountMarker
{
    public StreetlightCounter? counter;

    public void SetShots(int shots) => (counter ?? GetInChildren<StreetlightCounter>())?.SetShot(shots);
}
