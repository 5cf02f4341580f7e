namespace Deadbounce.Authoring.Fonts;

/// <summary>The characters the game's languages need: ASCII, the Latin-1 letters and signs, the few Western letters beyond them (œ, Ÿ, š, ž) and typographic punctuation.</summary>
public static class GlyphSet
{
    private const string Extra = "ŒœŠšŽžŸƒ„“”‚‘’–—…€•‹›™−";

    public static IReadOnlyList<int> Codepoints { get; } = Build();

    private static int[] Build()
    {
        var codepoints = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
            codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            codepoints.Add(c);
        foreach (var c in Extra)
            codepoints.Add(c);
        return codepoints.ToArray();
    }
}
