using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Scenes;

/// <summary>Walks a character along a route, then back along it, over and over: the walk and its rewind.</summary>
public sealed class ViewWalkLoop : Component
{
    public Character? character;
    public SelectedPlayerPathMovePoint[] route = [];

    private bool _back;

    protected override void WhenStarted() => Next();

    private void Next()
    {
        if (character is null || route.Length < 2)
            return;
        character.Move(route, Next, _back);
        _back = !_back;
    }
}
