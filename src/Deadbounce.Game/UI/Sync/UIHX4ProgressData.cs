using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.UI.Sync;

/// <summary>One progress record of the conflict window: its level and gold, and a button that chooses it.</summary>
public sealed class UIHX4ProgressData : Component
{
    public UIConflictWindow? conflictWindow;
    public Text? levelIndex;
    public Text? gold;

    public HX4ProgressData? data;

    public void SetData(HX4ProgressData d)
    {
        data = d;
        if (levelIndex is not null)
            levelIndex.text = (d.currentLevel + 1).ToString(CultureInfo.InvariantCulture);
        if (gold is not null)
            gold.text = d.gold.amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The row's button.</summary>
    public void Choose() => conflictWindow?.ChooseProgressData(this);
}
