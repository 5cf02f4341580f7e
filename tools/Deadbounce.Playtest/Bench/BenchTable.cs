using System.Globalization;

namespace Deadbounce.Playtest.Bench;

/// <summary>The figures of one bench run, each beside its target and whether it holds; printed at the end as one table.</summary>
internal sealed class BenchTable
{
    private readonly List<(string Work, string Figure, string Target, bool? Holds)> _rows = [];

    /// <summary>A figure that was measured; <paramref name="holds"/> says whether it meets its target.</summary>
    public void Add(string work, string figure, string target, bool holds) => _rows.Add((work, figure, target, holds));

    /// <summary>A figure that could not be taken this run, with the reason in its place.</summary>
    public void Missing(string work, string why, string target) => _rows.Add((work, why, target, null));

    public void Print(TextWriter to)
    {
        var work = Math.Max(4, _rows.Max(r => r.Work.Length));
        var figure = Math.Max(6, _rows.Max(r => r.Figure.Length));
        var target = Math.Max(6, _rows.Max(r => r.Target.Length));
        to.WriteLine();
        to.WriteLine($"| {"Work".PadRight(work)} | {"Figure".PadRight(figure)} | {"Target".PadRight(target)} | Holds |");
        to.WriteLine($"|{new string('-', work + 2)}|{new string('-', figure + 2)}|{new string('-', target + 2)}|-------|");
        foreach (var (w, f, t, h) in _rows)
            to.WriteLine($"| {w.PadRight(work)} | {f.PadRight(figure)} | {t.PadRight(target)} | {(h is null ? "-" : h.Value ? "yes" : "NO"),-5} |");
    }

    public static string Ms(double ms) => string.Create(CultureInfo.InvariantCulture, $"{ms:0.00} ms");
}
