using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// Walks a character along a route, then back along it, over and over: the walk and its rewind. With a cast of
/// characters, each takes its turn: after walking back, the walker steps aside (it is only switched off, since a
/// destroyed gun character takes its shell pool with it) and the next one walks.
/// </summary>
public sealed class ViewWalkLoop : Component
{
    public Character? character;
    public SelectedPlayerPathMovePoint[] route = [];
    public string[] cast = [];

    private readonly List<Character> _walkers = new();
    private bool _back;
    private bool _walked;
    private int _next;

    protected override void WhenStarted()
    {
        if (character is null)
            Enter();
        Next();
    }

    private void Next()
    {
        if (!_back && cast.Length > 0 && _walked)
        {
            character?.Object.SetActive(false);
            Enter();
        }
        if (character is null || route.Length < 2)
            return;
        character.Move(route, Next, _back);
        _back = !_back;
        _walked = true;
    }

    private void Enter()
    {
        if (cast.Length == 0 || route.Length == 0)
            return;
        var turn = _next++ % cast.Length;
        if (turn < _walkers.Count)
        {
            character = _walkers[turn];
            character.Object.SetActive(true);
            return;
        }
        var made = Assets.Load<Template>(cast[turn])?.Clone(route[0].position - new System.Numerics.Vector3(0, 1, 0), System.Numerics.Quaternion.Identity);
        character = made?.Get<Character>();
        if (character is null)
            return;
        character.Enabled = false;
        _walkers.Add(character);
    }
}
