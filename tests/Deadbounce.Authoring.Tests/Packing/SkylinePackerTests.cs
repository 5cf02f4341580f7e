/*
 * Checks the skyline packer on sets of rectangle sizes: the packed items must lie inside their
 * pages without overlapping, and a small set must end up on one small page. Pack returns its
 * places in the order of the sizes given, and the checks pair the two lists by index.
 */
using Deadbounce.Authoring.Packing;

namespace Deadbounce.Authoring.Tests.Packing;

public sealed class SkylinePackerTests
{
    public static TheoryData<string, (int Width, int Height)[]> Sets()
    {
        // The fixed seed gives the same sizes on each run. The sets draw from this one generator
        // in turn, so a new call to Many changes the sets after it.
        var random = new Random(7);
        (int Width, int Height)[] Many(int count, int min, int max) =>
            Enumerable.Range(0, count).Select(_ => (random.Next(min, max), random.Next(min, max))).ToArray();
        return new TheoryData<string, (int Width, int Height)[]>
        {
            { "glyph-like", Many(220, 10, 70) },
            { "a tall strip among parts", [(46, 406), .. Many(30, 20, 200)] },
            { "more than one full page", Many(40, 500, 900) },
            { "one item", [(2048, 2048)] },
        };
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Packed_items_stay_on_their_page_and_never_overlap(string set, (int Width, int Height)[] sizes)
    {
        var (places, pages) = SkylinePacker.Pack(sizes);

        for (var i = 0; i < sizes.Length; i++)
        {
            var (width, height) = pages[places[i].Page];
            Assert.True(places[i].X >= 0 && places[i].Y >= 0 && places[i].X + sizes[i].Width <= width && places[i].Y + sizes[i].Height <= height,
                $"{set}: item {i} leaves its page");
            for (var j = 0; j < i; j++)
            {
                // Touching edges do not count as overlap: an item at X 0 of width 10 and one at X
                // 10 give 10 < 10, which is false.
                var overlaps = places[i].Page == places[j].Page
                    && places[i].X < places[j].X + sizes[j].Width && places[j].X < places[i].X + sizes[i].Width
                    && places[i].Y < places[j].Y + sizes[j].Height && places[j].Y < places[i].Y + sizes[i].Height;
                Assert.False(overlaps, $"{set}: items {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void What_fits_one_page_is_kept_on_one_small_page()
    {
        // The areas add up to 166,876, more than the 131,072 of a 512 by 256 page.
        var (_, pages) = SkylinePacker.Pack([(46, 406), (200, 200), (300, 150), (300, 150), (100, 110), (60, 60), (60, 60)]);

        // About 170 000 square pixels: one 512-pixel page holds them all.
        Assert.Equal([(512, 512)], pages);
    }
}
