namespace Deadbounce.Game.UI.Persistent;

/// <summary>What the lives display reads of an energy system.</summary>
public interface IEnergyView
{
    int energy { get; }

    int maxEnergy { get; }

    bool energyFull { get; }

    /// <summary>Time until the next life comes back.</summary>
    TimeSpan rechargeTimer { get; }
}
