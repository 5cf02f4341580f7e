/*
 * Pure functions that turn elapsed time into a progress factor, grouped by family in nested
 * classes. Nearly every curve first divides t by d, or by half of d for the two-part in-out forms,
 * and then works on that ratio alone. No state is kept, so SerializedRibbonEasing can hand the
 * methods out as plain delegates, which is why they share one signature. Neither t nor d is
 * checked or clamped: callers keep t within 0 to d and d above zero. Results may leave the 0 to 1
 * range in Punch, Elastic and Back.
 */
namespace Deadbounce.Game.Tween;

/// <summary>
/// Easing equations of elapsed time t and duration d: 0 at t = 0 and 1 at t = d (Punch is 0 at both).
/// Everything is in single precision so authored motion plays the same everywhere.
/// </summary>
public static class RibbonlaneEasing
{
    private const float Pi = 3.1415927f;
    private const float TwoPi = 6.2831855f;
    private const float HalfPi = 1.5707964f;

    public static class Linear
    {
        /// <summary>
        /// A zero d is not caught: t = 0 with d = 0 gives NaN.
        /// </summary>
        public static float EaseNone(float t, float d) => t / d;

        /// <summary>A shake that dies away, 0 at both ends.</summary>
        public static float Punch(float t, float d)
        {
            // Testing t before the division also gives 0 rather than NaN when t and d are both
            // zero.
            if (t == 0)
                return 0;
            var p = t / d;
            // The formula does not land on 0 by itself: at p = 1 it leaves about 0.00085, so the
            // end is forced.
            if (p == 1)
                return 0;
            // The sine has a period of 0.3 of the duration while the power halves the swing every
            // tenth of it. At p = 0.075 the sine is 1 and the result about 0.59; at p = 0.225 it
            // is -1 and the result about -0.21.
            return MathF.Pow(2, -10 * p) * MathF.Sin(p * TwoPi / 0.3f);
        }
    }

    public static class Quadratic
    {
        public static float EaseIn(float t, float d)
        {
            var p = t / d;
            return p * p;
        }

        public static float EaseOut(float t, float d)
        {
            var p = t / d;
            // Equals 1 - (1 - p) squared, so half the time gives -0.5 * -1.5 = 0.75.
            return -p * (p - 2);
        }

        public static float EaseInOut(float t, float d)
        {
            // q runs from 0 to 2, so each half of the motion spans one unit and the halves meet at
            // q = 1 with the value 0.5.
            var q = t / (d * 0.5f);
            if (q < 1)
                return 0.5f * q * q;
            var r = q - 1;
            // Here r runs from 0 to 1, unlike the q - 2 used by the higher powers: r = 0 gives 0.5
            // and r = 1 gives 1.
            return -0.5f * (r * (r - 2) - 1);
        }
    }

    public static class Cubic
    {
        public static float EaseIn(float t, float d)
        {
            var p = t / d;
            return p * p * p;
        }

        public static float EaseOut(float t, float d)
        {
            // Shifting by one makes r run from -1 to 0, so the cube climbs from -1 to 0 and the
            // added 1 lifts it to 0 to 1.
            var r = t / d - 1;
            return r * r * r + 1;
        }

        public static float EaseInOut(float t, float d)
        {
            var q = t / (d * 0.5f);
            if (q < 1)
                return 0.5f * q * q * q;
            // r runs from -1 to 0 over the second half. At t = 0.75d, q is 1.5 and r is -0.5,
            // giving 0.5 * (-0.125 + 2) = 0.9375.
            var r = q - 2;
            return 0.5f * (r * r * r + 2);
        }
    }

    public static class Quartic
    {
        public static float EaseIn(float t, float d)
        {
            var p = t / d;
            return p * p * p * p;
        }

        public static float EaseOut(float t, float d)
        {
            var r = t / d - 1;
            // An even power loses the sign of r, so the curve is negated here where Cubic and
            // Quintic simply add 1. At r = -1 this is -(1 - 1) = 0.
            return -(r * r * r * r - 1);
        }

        public static float EaseInOut(float t, float d)
        {
            var q = t / (d * 0.5f);
            if (q < 1)
                return 0.5f * q * q * q * q;
            var r = q - 2;
            return -0.5f * (r * r * r * r - 2);
        }
    }

    public static class Quintic
    {
        public static float EaseIn(float t, float d)
        {
            var p = t / d;
            return p * p * p * p * p;
        }

        public static float EaseOut(float t, float d)
        {
            var r = t / d - 1;
            // The odd power keeps r's sign, so half the time gives -0.03125 + 1 = 0.96875.
            return r * r * r * r * r + 1;
        }

        public static float EaseInOut(float t, float d)
        {
            var q = t / (d * 0.5f);
            if (q < 1)
                return 0.5f * q * q * q * q * q;
            var r = q - 2;
            return 0.5f * (r * r * r * r * r + 2);
        }
    }

    public static class Sinusoidal
    {
        public static float EaseIn(float t, float d) => 1 - MathF.Cos(t / d * HalfPi);

        public static float EaseOut(float t, float d) => MathF.Sin(t / d * HalfPi);

        /// <summary>
        /// Half a cosine wave, flipped and scaled: a quarter of the time gives -0.5 * (0.7071 - 1),
        /// about 0.146.
        /// </summary>
        public static float EaseInOut(float t, float d) => -0.5f * (MathF.Cos(Pi * (t / d)) - 1);
    }

    public static class Exponential
    {
        /// <summary>
        /// The power never reaches zero: at t = 0 it would give 2^-10, about 0.001, so the start is
        /// returned exactly.
        /// </summary>
        public static float EaseIn(float t, float d) => t == 0 ? 0 : MathF.Pow(2, 10 * (t / d - 1));

        /// <summary>
        /// Without the exact end value the curve would stop at about 0.999.
        /// </summary>
        public static float EaseOut(float t, float d) => t == d ? 1 : 1 - MathF.Pow(2, -10 * (t / d));

        public static float EaseInOut(float t, float d)
        {
            if (t == 0)
                return 0;
            if (t == d)
                return 1;
            var q = t / (d * 0.5f);
            var r = q - 1;
            // Both branches give 0.5 at r = 0, so the halves join without a step.
            return q < 1 ? 0.5f * MathF.Pow(2, 10 * r) : 0.5f * (2 - MathF.Pow(2, -10 * r));
        }
    }

    public static class Circular
    {
        public static float EaseIn(float t, float d)
        {
            var p = t / d;
            // Needs p no greater than 1, since the root of a negative number is NaN. At p = 0.6
            // the root is 0.8 and the result 0.2.
            return -(MathF.Sqrt(1 - p * p) - 1);
        }

        public static float EaseOut(float t, float d)
        {
            var r = t / d - 1;
            return MathF.Sqrt(1 - r * r);
        }

        public static float EaseInOut(float t, float d)
        {
            var q = t / (d * 0.5f);
            if (q < 1)
                return -0.5f * (MathF.Sqrt(1 - q * q) - 1);
            var r = q - 2;
            return 0.5f * (MathF.Sqrt(1 - r * r) + 1);
        }
    }

    public static class Elastic
    {
        public static float EaseIn(float t, float d)
        {
            if (t == 0)
                return 0;
            var p = t / d;
            if (p == 1)
                return 1;
            var period = d * 0.3f;
            // A quarter-period shift puts the sine at its peak when r is 0, so the wave reaches
            // exactly 1 at the end of the motion. The duration cancels out of the sine's argument,
            // so the shape is the same for any d.
            var s = period / 4;
            var r = p - 1;
            return MathF.Pow(2, 10 * r) * MathF.Sin(-TwoPi * (r * d - s) / period);
        }

        public static float EaseOut(float t, float d)
        {
            if (t == 0)
                return 0;
            var p = t / d;
            if (p == 1)
                return 1;
            var period = d * 0.3f;
            var s = period / 4;
            // At p = 0 the shifted sine is -1, which cancels the added 1. At p = 1 about 0.0005 of
            // swing would remain, hence the early return above.
            return MathF.Pow(2, -10 * p) * MathF.Sin(TwoPi * (p * d - s) / period) + 1;
        }

        public static float EaseInOut(float t, float d)
        {
            if (t == 0)
                return 0;
            var q = t / (d * 0.5f);
            if (q == 2)
                return 1;
            var period = d * 0.45f;
            var s = period / 4;
            var r = q - 1;
            var wave = MathF.Sin(TwoPi * (r * d - s) / period);
            // At r = 0 the wave is -1, so both branches give 0.5 and the halves meet.
            return q < 1 ? -0.5f * MathF.Pow(2, 10 * r) * wave : 0.5f * MathF.Pow(2, -10 * r) * wave + 1;
        }
    }

    public static class Back
    {
        private const float Overshoot = 1.70158f;
        /// <summary>
        /// Must stay exactly one above Overshoot, because their difference is the value of EaseIn
        /// at p = 1. The in-out pair below follows the same rule.
        /// </summary>
        private const float OvershootPlusOne = 2.70158f;
        private const float InOutOvershoot = 2.5949094f;
        private const float InOutOvershootPlusOne = 3.5949094f;

        public static float EaseIn(float t, float d)
        {
            var p = t / d;
            // Negative until p is about 0.63, with a low of about -0.1 near p = 0.42.
            return p * p * (OvershootPlusOne * p - Overshoot);
        }

        public static float EaseOut(float t, float d)
        {
            var r = t / d - 1;
            return r * r * (OvershootPlusOne * r + Overshoot) + 1;
        }

        public static float EaseInOut(float t, float d)
        {
            var q = t / (d * 0.5f);
            if (q < 1)
                return 0.5f * (q * q * (InOutOvershootPlusOne * q - InOutOvershoot));
            var r = q - 2;
            return 0.5f * (r * r * (InOutOvershootPlusOne * r + InOutOvershoot) + 2);
        }
    }

    public static class Bounce
    {
        /// <summary>
        /// Equals 2.75 squared, so the first arc reaches exactly 1 at p = 1 / 2.75. Changing it
        /// alone would break the joins between the arcs.
        /// </summary>
        private const float Factor = 7.5625f;

        /// <summary>
        /// EaseOut run backwards in time and flipped, so t = 0 gives 1 - EaseOut(d, d) = 0.
        /// </summary>
        public static float EaseIn(float t, float d) => 1 - EaseOut(d - t, d);

        /// <summary>The thresholds are compared in double precision.</summary>
        public static float EaseOut(float t, float d)
        {
            var p = t / d;
            if (p < 1 / 2.75)
                return Factor * p * p;
            if (p < 2 / 2.75)
            {
                // Subtracting the arc's midpoint, 1.5 / 2.75, centres the parabola. It dips to
                // 0.75 there and is back at 1 at both thresholds, as 7.5625 * 0.1818 squared is
                // 0.25. The next two arcs work alike with shallower dips.
                var r = p - 0.54545456f;
                return Factor * r * r + 0.75f;
            }
            if (p < 2.5 / 2.75)
            {
                var r = p - 0.8181818f;
                return Factor * r * r + 0.9375f;
            }
            var last = p - 0.95454544f;
            return Factor * last * last + 0.984375f;
        }

        /// <summary>
        /// Each half replays a whole bounce at double speed and half height. At t = d / 2 the
        /// second branch gives 0.5 * EaseOut(0, d) + 0.5 = 0.5.
        /// </summary>
        public static float EaseInOut(float t, float d) =>
            t < d * 0.5f ? 0.5f * (1 - EaseOut(d - 2 * t, d)) : 0.5f * EaseOut(2 * t - d, d) + 0.5f;
    }
}
