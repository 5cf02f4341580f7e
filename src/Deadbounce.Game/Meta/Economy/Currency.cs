using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Economy;

/// <summary>A named balance kept in a save file; spending more than the balance fails and changes nothing.</summary>
public class Currency
{
    public const string amountSuffix = "_amount";

    public string displayName;

    /// <summary>Carries the signed change: negative for a spend.</summary>
    public event Action<int>? onAmountChanged;

    private readonly string _name;

    public Currency(SaveFile file, string name, int defaultAmount, string displayName)
    {
        _name = name;
        this.displayName = displayName;
        amount = file.GetInt(key, defaultAmount);
    }

    public int amount { get; private set; }

    public string name => _name;

    private string key => _name + amountSuffix;

    public bool Spend(int cost)
    {
        if (amount < cost)
            return false;
        amount -= cost;
        onAmountChanged?.Invoke(-cost);
        return true;
    }

    public void Give(int count)
    {
        amount += count;
        onAmountChanged?.Invoke(count);
    }

    /// <summary>Writes the balance into the file object; the caller writes the file.</summary>
    public void Save(SaveFile file) => file.SetInt(key, amount);

    public void Reload(SaveFile file) => amount = file.GetInt(key, amount);

    public void CopyFrom(Currency c) => amount = c.amount;
}
