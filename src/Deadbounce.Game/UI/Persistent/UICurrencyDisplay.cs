using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Maths;
using Deadbounce.Game.Meta.Economy;

namespace Deadbounce.Game.UI.Persistent;

/// <summary>
/// The gold in the top bar. A change rolls the shown number to the new amount in about half a
/// second of real time, so it also rolls while play is stopped behind the store.
/// </summary>
public sealed class UICurrencyDisplay : Component
{
    private const float RollSeconds = 0.5f;
    private const float LeastStep = 1;

    public Text? currencyCount;

    private Currency? _currency;
    private Counter? _counter;

    public void Initialize(Currency? currency)
    {
        _currency = currency;
        if (currency is null)
            return;
        _counter = new Counter(RollSeconds, LeastStep) { count = currency.amount };
        Show(_counter.count);
    }

    protected override void EveryFrame()
    {
        if (_currency is null || _counter is null)
            return;
        _counter.target = _currency.amount;
        if (_counter.Update(Time.UnscaledDeltaTime))
            Show(_counter.count);
    }

    private void Show(float count)
    {
        if (currencyCount is not null)
            currencyCount.text = ((int)count).ToString(CultureInfo.InvariantCulture);
    }
}
