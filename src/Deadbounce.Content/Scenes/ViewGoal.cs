/*
 * Gives the level's screens a goal with a fixed picture, colour and target, whose counters move
 * only when its methods are called.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Scenes;

/// <summary>A goal that stands still for looking at the level's screens.</summary>
public sealed class ViewGoal(string picture, Color tint, int count, int needed) : IZombiePointGoal
{
    private UIGoalImage? _display;

    public int count { get; private set; } = count;

    public int amountNeeded => needed;

    /// <summary>
    /// Worked out on each read, so with 3 needed it turns true at a count of 3 and stays true
    /// beyond.
    /// </summary>
    public bool complete => count >= needed;

    public string sprite => picture;

    public string largeSprite => picture;

    public Color color => tint;

    public UIGoalImage? display => _display;

    public string targetName => picture;

    public int points { get; private set; }

    public int highlightedPoints { get; private set; }

    public void SetDisplay(UIGoalImage icon) => _display = icon;

    /// <summary>
    /// Only p is added; rawPoints is ignored.
    /// </summary>
    public void CountPoints(int p, int rawPoints) => count += p;

    public void KillZombie() => points++;

    public void HighlightZombie() => highlightedPoints++;
}
