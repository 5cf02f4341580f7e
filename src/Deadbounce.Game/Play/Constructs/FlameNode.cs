using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Base of the nodes that light a flame on their object. A flame that lasts as long as its node is part of the shot
/// rewind: one lit during the undone shot goes out. A timed flame burns on until its time ends.
/// </summary>
public abstract class FlameNode : ConstructNode
{
    public float duration = 2;

    protected Flame? _flame;
    protected Flame? _flameLastTurn;

    public Flame? flame => _flame;

    protected override void OnActivated()
    {
        _flame = CreateFlame();
        ActivateAttachedNodes();
    }

    protected abstract Flame? CreateFlame();

    public override void StartTurn()
    {
        base.StartTurn();
        if (duration < 0)
            _flameLastTurn = _flame;
    }

    public override void Rewind()
    {
        base.Rewind();
        if (duration >= 0)
            return;
        if (_flame is { } lit && lit != _flameLastTurn && lit.Exists && lit.Object.ActiveSelf)
            lit.Free();
        _flame = _flameLastTurn;
    }
}
