/*
 * Polls the energy system given to Initialize once a frame and does nothing until there is one.
 * The timer text and the count follow separate rules: the timer is refreshed on each frame below
 * the maximum, the count only when it differs from the last one drawn.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Persistent;

/// <summary>The lives in the top bar with the time to the next one; the count is rewritten only when it changes.</summary>
public sealed class UIEnergyDisplay : Component
{
    public const string fullKey = "FULL";

    public UIDateTime? rechargeTime;
    public Text? energyDisplay;
    public bool showMaxEnergy;

    private EnergySystem? _energySystem;
    private int _previousEnergy = -1;

    public void Initialize(EnergySystem? energySystem)
    {
        _energySystem = energySystem;
        // No count of zero or more equals -1, so the next frame draws even an energy of 0.
        _previousEnergy = -1;
    }

    protected override void EveryFrame()
    {
        if (_energySystem is not { } system)
            return;
        // Comes before the unchanged-count return, because the timer must keep moving while the
        // count stands still.
        if (system.energy < system.maxEnergy)
            rechargeTime?.UpdateTime(system.rechargeTimer);
        if (system.energy == _previousEnergy)
            return;
        _previousEnergy = system.energy;
        if (system.energyFull)
            rechargeTime?.SetText(Localisation.Get(fullKey));
        if (energyDisplay is not null)
            energyDisplay.text = showMaxEnergy ? $"{system.energy}/{system.maxEnergy}" : system.energy.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
