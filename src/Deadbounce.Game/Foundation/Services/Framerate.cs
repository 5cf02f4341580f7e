/*
 * Counts frames in EveryFrame and, once more than updateInterval has passed on the unscaled clock,
 * shows the average rate and frame time, then starts a new count.
 */
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>An on-screen frames-per-second read-out, refreshed every interval of real time.</summary>
public sealed class Framerate : Component
{
    public Text? text;
    public float updateInterval = 1;
    public float lastInterval;
    public int frames;

    protected override void WhenStarted()
    {
        lastInterval = Time.UnscaledNow;
        frames = 0;
    }

    protected override void EveryFrame()
    {
        frames++;
        var now = Time.UnscaledNow;
        if (now <= lastInterval + updateInterval)
            return;
        // Divides by the time really elapsed, not by updateInterval: 61 frames in 1.02 s show as
        // 59.80FPS and 16.7ms.
        var fps = frames / (now - lastInterval);
        // The floor keeps the division finite if the rate is close to zero.
        var ms = 1000 / MathF.Max(fps, 0.00001f);
        if (text != null)
            text.text = Format(fps, ms);
        frames = 0;
        lastInterval = now;
    }

    internal static string Format(float fps, float ms) =>
        fps.ToString("F2", CultureInfo.InvariantCulture) + "FPS  :  " + ms.ToString("F1", CultureInfo.InvariantCulture) + "ms";
}
