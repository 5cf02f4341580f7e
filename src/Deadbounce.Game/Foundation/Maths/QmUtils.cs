using System.Numerics;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Foundation.Maths;

/// <summary>
/// Integer and matrix helpers. Matrices are System.Numerics transforms, which act on row vectors:
/// the element in row r, column c of the usual column-vector form is stored here as M(c)(r).
/// </summary>
public static class QmUtils
{
    private const int GcdStepLimit = 1073741823;

    public static int NumberOfSetBits(uint i)
    {
        i -= (i >> 1) & 0x55555555u;
        i = (i & 0x33333333u) + ((i >> 2) & 0x33333333u);
        return (int)((((i + (i >> 4)) & 0x0F0F0F0Fu) * 0x01010101u) >> 24);
    }

    public static Quaternion QuaternionFromMatrix(Matrix4x4 m)
    {
        // Column-vector element (r, c) is m.M{c}{r}.
        float m00 = m.M11, m11 = m.M22, m22 = m.M33;
        float m01 = m.M21, m10 = m.M12;
        float m02 = m.M31, m20 = m.M13;
        float m12 = m.M32, m21 = m.M23;
        var w = MathF.Sqrt(MathF.Max(0, 1 + m00 + m11 + m22)) / 2;
        var x = MathF.Sqrt(MathF.Max(0, 1 + m00 - m11 - m22)) / 2;
        var y = MathF.Sqrt(MathF.Max(0, 1 - m00 + m11 - m22)) / 2;
        var z = MathF.Sqrt(MathF.Max(0, 1 - m00 - m11 + m22)) / 2;
        return new Quaternion(WithSign(x, m21 - m12), WithSign(y, m02 - m20), WithSign(z, m10 - m01), w);
    }

    public static Quaternion QuaternionLerp(Quaternion start, Quaternion end, float t) =>
        new(start.X + (end.X - start.X) * t,
            start.Y + (end.Y - start.Y) * t,
            start.Z + (end.Z - start.Z) * t,
            start.W + (end.W - start.W) * t);

    public static Matrix4x4 MatrixLerp(Matrix4x4 start, Matrix4x4 end, float t) => start + (end - start) * t;

    public static Vector4 MatrixMultiply(Matrix4x4 m, Vector4 v) => Vector4.Transform(v, m);

    public static Vector3 WorldToViewportPoint(Matrix4x4 m, Vector3 p)
    {
        var v = MatrixMultiply(m, new Vector4(p, 1));
        Log.Info(v.ToString());
        return new Vector3(v.X / v.W, v.Y / v.W, v.Z / v.W);
    }

    /// <summary>Euclid by subtraction, with a step limit so that a zero or negative input cannot hang the game.</summary>
    public static int GreatestCommonDenominator(int num0, int num1)
    {
        for (var steps = GcdStepLimit; num0 != num1; steps--)
        {
            if (steps == 1)
            {
                Log.Info("Couldn't resolve gcd");
                return num0;
            }
            if (num0 > num1)
                num0 -= num1;
            else
                num1 -= num0;
        }
        return num0;
    }

    public static long SqrtLong(long n)
    {
        long root = 0;
        for (var bit = 31; bit >= 0; bit--)
        {
            var candidate = root | (1L << bit);
            if (candidate * candidate <= n)
                root = candidate;
        }
        return root;
    }

    private static float WithSign(float magnitude, float sign) => sign < 0 ? -magnitude : magnitude;
}
