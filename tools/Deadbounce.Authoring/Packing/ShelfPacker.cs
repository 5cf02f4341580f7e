/*
 * Places rectangles left to right on shelves, opening a new shelf when a row is full and a new
 * page when the shelves are. Pack picks a starting page size from the total area and doubles it
 * until TryPack needs one page or the limit is reached. Places come back in the order of the
 * input.
 */
namespace Deadbounce.Authoring.Packing;

/// <summary>
/// Packs rectangles onto pages in rows, tallest first. Pages are square powers of two up to <see cref="MaxPageSize"/>;
/// the smallest size that takes everything on one page is chosen, and the last page's height is trimmed.
/// </summary>
public static class ShelfPacker
{
    public const int MaxPageSize = 2048;
    private const int MinPageSize = 64;

    public static (PackedRect[] Places, (int Width, int Height)[] Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        if (sizes.Any(s => s.Width > MaxPageSize || s.Height > MaxPageSize))
            throw new ArgumentException($"an item is larger than a {MaxPageSize}-pixel page");
        // Summed as long, since many large items could overflow an int.
        var area = sizes.Sum(s => (long)s.Width * s.Height);
        var size = MinPageSize;
        // A page smaller than the total area can't hold everything, so those sizes are skipped.
        // Three 64x64 items cover 12288, so 64 (4096) is passed over and 128 (16384) is tried
        // first.
        while (size < MaxPageSize && (long)size * size < area)
            size *= 2;
        while (true)
        {
            var result = TryPack(sizes, size);
            if (result.Pages.Length == 1 || size == MaxPageSize)
                return result;
            size *= 2;
        }
    }

    private static (PackedRect[] Places, (int Width, int Height)[] Pages) TryPack(IReadOnlyList<(int Width, int Height)> sizes, int size)
    {
        // Sorts indexes rather than sizes, so each place can be stored at its item's own index.
        // With the tallest first, the item that opens a shelf sets its height.
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var places = new PackedRect[sizes.Count];
        var pageHeights = new List<int>();
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (width, height) = sizes[i];
            if (x + width > size)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            // Tested after the shelf break, which may just have moved y down. On a 128 page, three
            // 64x64 items land at (0,0), (64,0) and (0,64).
            if (y + height > size)
            {
                pageHeights.Add(y);
                page++;
                x = y = shelf = 0;
            }
            places[i] = new PackedRect(page, x, y);
            x += width;
            shelf = Math.Max(shelf, height);
        }
        // The page in progress is closed here, so an empty input still gives one 64x64 page.
        pageHeights.Add(y + shelf);
        var pages = pageHeights.Select((used, index) => (size, index == pageHeights.Count - 1 ? TrimmedHeight(used, size) : size)).ToArray();
        return (places, pages);
    }

    /// <summary>
    /// Doubles from the minimum until the used rows fit: 70 used rows on a 256 page give a height
    /// of 128.
    /// </summary>
    private static int TrimmedHeight(int used, int size)
    {
        var height = MinPageSize;
        while (height < used && height < size)
            height *= 2;
        return height;
    }
}
