/*
 * Turns a coverage mask into signed distances by running one squared-distance transform to the
 * nearest inside pixel and another to the nearest outside pixel, then combining them. Transform
 * applies the one-dimensional pass to columns and then to rows, sharing its scratch arrays between
 * lines. The values stay squared until FromCoverage takes the roots.
 */
namespace Deadbounce.Authoring.Fonts;

/// <summary>
/// Signed distances to a shape's outline, from a coverage mask: positive inside, negative outside, in pixels of the mask.
/// Exact Euclidean distances, computed as two separable passes of the lower envelope of parabolas.
/// </summary>
public static class DistanceField
{
    /// <summary>
    /// Large but finite: two infinities would subtract to NaN in Intersection.
    /// </summary>
    private const double Far = 1e20;

    public static float[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var inside = new double[coverage.Length];
        var outside = new double[coverage.Length];
        for (var i = 0; i < coverage.Length; i++)
        {
            // Each grid is zero on its own kind of pixel, so inside ends up holding the distance
            // to the nearest inside pixel.
            var isInside = coverage[i] >= 128;
            inside[i] = isInside ? 0 : Far;
            outside[i] = isInside ? Far : 0;
        }
        Transform(inside, width, height);
        Transform(outside, width, height);

        var result = new float[coverage.Length];
        // An inside pixel beside an outside one has squared distance 1 and gives 0.5; that
        // neighbour gives -0.5.
        for (var i = 0; i < result.Length; i++)
        {
            // Half a pixel puts the zero on the boundary between pixels rather than on their centres.
            result[i] = outside[i] > 0
                ? (float)(Math.Sqrt(outside[i]) - 0.5)
                : (float)(0.5 - Math.Sqrt(inside[i]));
        }
        return result;
    }

    private static void Transform(double[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var line = new double[size];
        var output = new double[size];
        var sites = new int[size];
        var bounds = new double[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = grid[y * width + x];
            Transform1D(line, height, output, sites, bounds);
            for (var y = 0; y < height; y++)
                grid[y * width + x] = output[y];
        }
        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, line, 0, width);
            Transform1D(line, width, output, sites, bounds);
            Array.Copy(output, 0, grid, y * width, width);
        }
    }

    /// <summary>
    /// Writes to d the minimum over p of (q - p)² + f[p]. v lists the parabolas on the lower
    /// envelope, and parabola k is lowest from z[k] to z[k + 1].
    /// </summary>
    private static void Transform1D(double[] f, int n, double[] d, int[] v, double[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            // A new parabola that crosses at or before the last one's start hides it entirely. The
            // loop ends at k = 0 because z[0] is negative infinity.
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            // k only moves forward as q grows, which keeps this pass linear.
            while (z[k + 1] < q)
                k++;
            var delta = q - v[k];
            d[q] = delta * delta + f[v[k]];
        }
    }

    /// <summary>
    /// Where the parabolas rooted at q and p cross; q must differ from p. With equal heights it is
    /// the midpoint: q = 4, p = 0 gives 16 / 8 = 2.
    /// </summary>
    private static double Intersection(double[] f, int q, int p) =>
        (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}
