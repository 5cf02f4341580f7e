namespace Deadbounce.Game.Play.Constructs;

/// <summary>Takes its own object out of the level; a rewind of that shot brings it back.</summary>
public sealed class DestroyNode : ConstructNode
{
    private bool _activeLastTurn = true;

    protected override void OnActivated() => Object.SetActive(false);

    public override void StartTurn()
    {
        base.StartTurn();
        _activeLastTurn = Object.ActiveSelf;
    }

    public override void Rewind()
    {
        base.Rewind();
        Object.SetActive(_activeLastTurn);
    }
}
