namespace Deadbounce.Game.UI.Persistent;

/// <summary>What the gold display reads of a currency.</summary>
public interface ICurrencyView
{
    int amount { get; }
}
