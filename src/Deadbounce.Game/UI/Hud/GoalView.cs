using System.Runtime.CompilerServices;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// A level goal as the HUD counts it: one view a goal, so that its icon and its point displays
/// meet. Zombie goals bring their shot's kill tallies; item goals have none.
/// </summary>
public sealed class GoalView : IZombiePointGoal
{
    private static readonly ConditionalWeakTable<IGoal, GoalView> _views = [];

    private readonly IGoal _goal;
    private UIGoalImage? _display;

    private GoalView(IGoal goal) => _goal = goal;

    public static GoalView Of(IGoal goal) => _views.GetValue(goal, static g => new GoalView(g));

    public static GoalView[] Of(IEnumerable<IGoal> goals) => [.. goals.Select(Of)];

    public IGoal goal => _goal;

    public int count => _goal.count;

    public int amountNeeded => _goal.amountNeeded;

    public bool complete => _goal.complete;

    public string sprite => _goal.sprite;

    public string largeSprite => _goal.largeSprite;

    public Color color => _goal.color;

    public UIGoalImage? display => _display;

    public string targetName => _goal switch
    {
        ZombieGoal z => z.settings?.zombie?.Name ?? z.settingsName,
        LevelGoal l => l.settings?.item?.Name ?? l.settingsName,
        _ => "",
    };

    public int points => (_goal as ZombieGoal)?.points ?? 0;

    public int highlightedPoints => (_goal as ZombieGoal)?.highlightedPoints ?? 0;

    public void SetDisplay(UIGoalImage icon)
    {
        _display = icon;
        _goal.SetDisplay(icon);
    }

    public void CountPoints(int p, int rawPoints) => _goal.CountPoints(p, rawPoints);

    public void KillZombie() => (_goal as ZombieGoal)?.KillZombie();

    public void HighlightZombie() => (_goal as ZombieGoal)?.HighlightZombie();
}
