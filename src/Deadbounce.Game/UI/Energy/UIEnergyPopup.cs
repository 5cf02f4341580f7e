using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Analytics;
using Deadbounce.Game.Meta.Notifications;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Energy;

/// <summary>
/// A full refill of the lives: free the first time, then for gold; gold that falls short opens the store and leaves
/// this popup open. It also holds the switch of the lives-full reminder. Every opening names where it came from.
/// </summary>
public class UIEnergyPopup : UIPopup
{
    public const string FreeKey = "FREE";
    public const string PathSuffix = "_energy";

    public UIEnergyDisplay? energyDisplay;
    public Text? cost;
    public SceneObject? image;
    public SceneObject? purchaseButton;
    public TweenVisible? backgroundDim;
    public Toggle? notifyFull;

    private bool _dimBackground = true;
    private string _path = "";

    public string path => _path;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        energyDisplay?.Initialize(_TEMP_Progress.energy);
        notifyFull?.onValueChanged.Add(_ => OnNotifyFullClicked());
        _dimBackground = true;
    }

    protected override void EveryFrame() => purchaseButton?.SetActive(_TEMP_Progress.energy is not { energyFull: true });

    public void Show(string path)
    {
        _path = path;
        notifyFull?.SetIsOnWithoutNotify(HX4Notifications.sendLivesNotification);
        Show(null, null, 0);
    }

    public void Show(bool dimBg, string path)
    {
        _dimBackground = dimBg;
        Show(path);
    }

    public override void Show(Action? callback, float additionalDelay)
    {
        var used = _TEMP_Progress.progress is { usedRefill: true };
        if (cost is not null)
            cost.text = used ? (_TEMP_Progress.energy?.refillCost ?? 0).ToString(CultureInfo.InvariantCulture) : Localisation.Get(FreeKey);
        image?.SetActive(used);
        notifyFull?.SetIsOnWithoutNotify(HX4Notifications.sendLivesNotification);
        if (_dimBackground)
            backgroundDim?.Show();
        base.Show(callback, additionalDelay);
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        if (_dimBackground)
            backgroundDim?.Hide();
        _dimBackground = true;
        base.Hide(callback, additionalDelay);
    }

    /// <summary>Snaps the dim back with the popup: one left open as a scene changes would cover the next.</summary>
    public override void Reset()
    {
        base.Reset();
        backgroundDim?.Reset();
    }

    /// <summary>The buy button.</summary>
    public void Purchase()
    {
        if (_TEMP_Progress.energy is not { } lives || _TEMP_Progress.progress is not { } progress)
            return;
        var livesBefore = lives.energy;
        if (progress.usedRefill)
        {
            if (!lives.Purchase())
            {
                SharedPopups.OpenStore(lives.refillCost, _path + PathSuffix);
                return;
            }
            HX4Analytics.GoldSpentEvent(lives.refillCost, lives.refillCurrency?.amount ?? 0, progress.currentLevel, livesBefore, _path + PathSuffix);
        }
        else
        {
            lives.Cheat();
        }
        progress.UseRefill();
        // The lives live in the main save file; written now, so that the refill and the gold that paid for it stand together.
        _TEMP_Progress.Save();
        Close();
    }

    /// <summary>The reminder toggle.</summary>
    public void OnNotifyFullClicked()
    {
        if (notifyFull is not null)
            HX4Notifications.sendLivesNotification = notifyFull.IsOn;
    }
}
