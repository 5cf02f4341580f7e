namespace Deadbounce.Authoring.Packing;

/// <summary>
/// Packs rectangles onto pages, tallest first, each as high up as it fits on the skyline of what is already placed,
/// so that small parts fill the space beside tall ones. Pages are square powers of two up to
/// <see cref="MaxPageSize"/>; the smallest size that takes everything on one page is chosen, and the last page's
/// height is trimmed to the power of two that holds its contents.
/// </summary>
public static class SkylinePacker
{
    public const int MaxPageSize = 2048;
    private const int MinPageSize = 64;

    public static (PackedRect[] Places, (int Width, int Height)[] Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        if (sizes.Any(s => s.Width > MaxPageSize || s.Height > MaxPageSize))
            throw new ArgumentException($"an item is larger than a {MaxPageSize}-pixel page");
        var area = sizes.Sum(s => (long)s.Width * s.Height);
        var size = MinPageSize;
        while (size < MaxPageSize && ((long)size * size < area || sizes.Any(s => s.Width > size || s.Height > size)))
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
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var places = new PackedRect[sizes.Count];
        var used = new List<int>();
        var skyline = new Skyline(size);
        foreach (var i in order)
        {
            var (width, height) = sizes[i];
            if (!skyline.TryPlace(width, height, size, out var x, out var y))
            {
                used.Add(size);
                skyline = new Skyline(size);
                skyline.TryPlace(width, height, size, out x, out y);
            }
            places[i] = new PackedRect(used.Count, x, y);
        }
        used.Add(skyline.Top);
        var pages = used.Select((top, index) => (size, index == used.Count - 1 ? TrimmedHeight(top, size) : size)).ToArray();
        return (places, pages);
    }

    private static int TrimmedHeight(int used, int size)
    {
        var height = MinPageSize;
        while (height < used && height < size)
            height *= 2;
        return height;
    }

    /// <summary>The lowest free row at each column of a page, as runs of columns that share it.</summary>
    private sealed class Skyline
    {
        private readonly List<(int X, int Y, int Width)> _runs;

        public Skyline(int width) => _runs = [(0, 0, width)];

        public int Top => _runs.Max(r => r.Y);

        public bool TryPlace(int width, int height, int pageHeight, out int x, out int y)
        {
            x = y = -1;
            var best = int.MaxValue;
            for (var start = 0; start < _runs.Count; start++)
            {
                var left = _runs[start].X;
                if (left + width > _runs[^1].X + _runs[^1].Width)
                    break;
                var top = 0;
                for (var run = start; run < _runs.Count && _runs[run].X < left + width; run++)
                    top = Math.Max(top, _runs[run].Y);
                if (top + height <= pageHeight && top < best)
                    (best, x, y) = (top, left, top);
            }
            if (x < 0)
                return false;
            Raise(x, width, y + height);
            return true;
        }

        private void Raise(int x, int width, int y)
        {
            var right = x + width;
            var runs = new List<(int X, int Y, int Width)>();
            foreach (var run in _runs)
            {
                var runRight = run.X + run.Width;
                if (runRight <= x || run.X >= right)
                {
                    runs.Add(run);
                    continue;
                }
                if (run.X < x)
                    runs.Add((run.X, run.Y, x - run.X));
                if (runRight > right)
                    runs.Add((right, run.Y, runRight - right));
            }
            runs.Add((x, y, width));
            runs.Sort((a, b) => a.X.CompareTo(b.X));
            _runs.Clear();
            foreach (var run in runs)
            {
                if (_runs.Count > 0 && _runs[^1].Y == run.Y)
                    _runs[^1] = (_runs[^1].X, run.Y, _runs[^1].Width + run.Width);
                else
                    _runs.Add(run);
            }
        }
    }
}
