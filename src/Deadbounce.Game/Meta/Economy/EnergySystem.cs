using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Economy;

/// <summary>
/// Lives that come back one at a time on the UTC wall clock up to a cap, with a paid full refill.
/// Time spent away catches up in one update, and each unit is due exactly one rate after the last,
/// so the clock keeps its phase across restarts.
/// </summary>
public class EnergySystem : CurrencyItem
{
    public const string energySuffix = "_energy";
    public const string rechargeSuffix = "_recharge";

    public int energy;
    public int maxEnergy;
    public int rechargeRate;
    public DateTime nextRecharge;

    private readonly SaveFile _file;
    private readonly string _name;

    public EnergySystem(SaveFile file, string name, int max, int recharge, Currency? c, int refillCost, string displayName, bool startEmpty)
        : base(c, refillCost, displayName)
    {
        _file = file;
        _name = name;
        maxEnergy = max;
        rechargeRate = recharge;
        var now = Time.UtcNow;
        energy = file.GetInt(name + energySuffix, startEmpty ? 0 : max);
        nextRecharge = DateTime.SpecifyKind(file.GetDateTime(name + rechargeSuffix, startEmpty ? now.AddSeconds(recharge) : now), DateTimeKind.Utc);
    }

    public string name => _name;

    /// <summary>Negative once the next unit is due.</summary>
    public TimeSpan rechargeTimer => nextRecharge - Time.UtcNow;

    public bool energyFull => energy >= maxEnergy;

    public bool energyEmpty => energy <= 0;

    public void Update()
    {
        if (energy >= maxEnergy)
            return;
        var now = Time.UtcNow;
        while (now > nextRecharge && energy < maxEnergy)
        {
            energy++;
            nextRecharge = nextRecharge.AddSeconds(rechargeRate);
        }
    }

    public bool Use()
    {
        if (energy <= 0)
            return false;
        // The clock starts when the stock leaves full, not when it last filled.
        if (energy == maxEnergy)
            nextRecharge = Time.UtcNow.AddSeconds(rechargeRate);
        energy--;
        return true;
    }

    public bool Give()
    {
        if (energy >= maxEnergy)
            return false;
        energy++;
        return true;
    }

    public override bool Purchase()
    {
        if (!base.Purchase())
            return false;
        energy = maxEnergy;
        return true;
    }

    public void Cheat() => energy = maxEnergy;

    /// <summary>Writes both values into the file object; the main save file reaches disk with the progress.</summary>
    public void Save()
    {
        _file.SetInt(_name + energySuffix, energy);
        _file.SetDateTime(_name + rechargeSuffix, nextRecharge);
    }
}
