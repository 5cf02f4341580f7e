/*
 * Condenses one level's plays into a fixed-width table line, with the column widths in ToString
 * matching those in Header, so the two must change together.
 */
using System.Globalization;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Playtest.Levels;

/// <summary>One level's line of the table: how often each player won, the careful player's stars, the best score, the longest turn.</summary>
public sealed record LevelRow(string level, IReadOnlyList<PlayResult> plays)
{
    public const string Header = "level                           careful  blind  stars min/mean/max  best score  longest turn";

    public IEnumerable<PlayResult> careful => plays.Where(p => p.player == PlayerKind.Careful);

    public IEnumerable<PlayResult> blind => plays.Where(p => p.player == PlayerKind.Blind);

    /// <summary>
    /// False when there are no careful plays at all, so a level whose plays all crashed is not also
    /// reported as unwinnable.
    /// </summary>
    public bool carefulNeverWins => careful.Any() && !careful.Any(p => p.won);

    public override string ToString()
    {
        // Lost plays count here too; the 0 for an empty list keeps Min, Average and Max from
        // throwing.
        var stars = careful.Select(p => p.stars).DefaultIfEmpty(0).ToList();
        var starText = string.Create(CultureInfo.InvariantCulture, $"{stars.Min()}/{stars.Average():0.0}/{stars.Max()}");
        // Score and longest turn are taken over both players' plays, unlike the stars.
        var score = plays.Select(p => p.score).DefaultIfEmpty(0).Max();
        var turn = plays.Select(p => p.longestTurn).DefaultIfEmpty(0).Max();
        return string.Create(CultureInfo.InvariantCulture, $"{level,-31} {Rate(careful),7} {Rate(blind),6}  {starText,-18} {score,10}  {turn,10:0.0} s");
    }

    private static string Rate(IEnumerable<PlayResult> plays)
    {
        var list = plays.ToList();
        // 100.0 keeps the division out of integers: 7 wins in 20 plays give 35%.
        return list.Count == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{100.0 * list.Count(p => p.won) / list.Count:0}%");
    }
}
