/*
 * Checks the bit, integer, rotation and matrix helpers of QmUtils against values worked out by
 * hand. Where a helper also writes to the log, the test opens a LogCapture before the call and
 * treats the line as part of the result.
 */
using System.Numerics;
using Deadbounce.Game.Foundation.Maths;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Maths;

public class QmUtilsTests
{
    [Theory]
    [InlineData(0u, 0)]
    [InlineData(1u, 1)]
    [InlineData(0xF0F0u, 8)]
    [InlineData(0x80000001u, 2)]
    [InlineData(0xFFFFFFFFu, 32)]
    public void NumberOfSetBits_counts_ones(uint value, int expected) =>
        Assert.Equal(expected, QmUtils.NumberOfSetBits(value));

    /// <summary>
    /// The root is rounded down, so values just below a square matter most: 15 gives 3, and 2^62 -
    /// 1 gives 2^31 - 1 because 2^31 squared is one too many.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(1L, 1L)]
    [InlineData(3L, 1L)]
    [InlineData(4L, 2L)]
    [InlineData(15L, 3L)]
    [InlineData(16L, 4L)]
    [InlineData(1_000_000_000_000L, 1_000_000L)]
    [InlineData(999_999_999_999L, 999_999L)]
    [InlineData((1L << 62) - 1, (1L << 31) - 1)]
    public void SqrtLong_gives_the_integer_square_root(long n, long expected) =>
        Assert.Equal(expected, QmUtils.SqrtLong(n));

    /// <summary>
    /// For 1071 and 462 the remainders run 147, 21, 0, which leaves 21. The larger number may come
    /// first or second.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(7, 7, 7)]
    [InlineData(17, 5, 1)]
    [InlineData(1071, 462, 21)]
    public void GreatestCommonDenominator_finds_the_divisor(int a, int b, int expected) =>
        Assert.Equal(expected, QmUtils.GreatestCommonDenominator(a, b));

    [Fact]
    public void GreatestCommonDenominator_gives_up_on_a_zero_with_a_log_line()
    {
        using var log = new LogCapture();

        // Two positive numbers have a divisor of at least 1, so a caller can tell this 0 from a
        // real answer.
        Assert.Equal(0, QmUtils.GreatestCommonDenominator(0, 5));
        Assert.Contains(log.lines, l => l.message == "Couldn't resolve gcd");
    }

    /// <summary>
    /// The roll of 135 degrees has w = cos 67.5, about 0.38, so the diagonal of its rotation sums
    /// to 4w² - 1, about -0.41. Such cases need more than the simple formula that divides by w from
    /// a positive trace.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 0f, 135f)]
    [InlineData(30f, -60f, 10f)]
    [InlineData(170f, 20f, -80f)]
    public void QuaternionFromMatrix_recovers_the_rotation_of_a_transform(float yaw, float pitch, float roll)
    {
        var q = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, roll * MathF.PI / 180);
        // The translation must have no effect on the recovered rotation.
        var m = Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(4, 5, 6);

        var recovered = QmUtils.QuaternionFromMatrix(m);

        // q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, recovered)) > 0.9999f, $"{q} vs {recovered}");
    }

    [Fact]
    public void Lerps_are_componentwise_and_unclamped()
    {
        // At t = 2, w goes from 1 past 0 to -1 and x reaches 2. The result is not normalised.
        var q = QmUtils.QuaternionLerp(new Quaternion(0, 0, 0, 1), new Quaternion(1, 0, 0, 0), 2);
        Assert.Equal(new Quaternion(2, 0, 0, -1), q);

        var m = QmUtils.MatrixLerp(Matrix4x4.Identity, Matrix4x4.CreateScale(3), 0.5f);
        Assert.Equal(2, m.M11);
        Assert.Equal(1, m.M44);
    }

    [Fact]
    public void WorldToViewportPoint_divides_by_w_and_logs_the_clip_vector()
    {
        using var log = new LogCapture();
        var m = Matrix4x4.CreateTranslation(1, 2, 3) * Matrix4x4.CreateScale(2);

        // The translation applies first and the scale second, so the origin goes to (1, 2, 3) and
        // then (2, 4, 6). w stays 1, so the division below changes nothing.
        Assert.Equal(new Vector4(2, 4, 6, 1), QmUtils.MatrixMultiply(m, new Vector4(0, 0, 0, 1)));
        var projected = QmUtils.WorldToViewportPoint(m, Vector3.Zero);

        Assert.Equal(new Vector3(2, 4, 6), projected);
        Assert.Single(log.lines);
    }
}
