using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tests.Support;

/// <summary>A fresh engine for one test, ticked by hand, and reset again afterwards.</summary>
internal sealed class RuntimeScope : IDisposable
{
    public RuntimeScope()
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
    }

    /// <summary>Runs frames of 0.01 s until the seconds have passed: two frames to a physics step.</summary>
    public static void Run(float seconds, float frame = 0.01f)
    {
        var frames = (int)MathF.Round(seconds / frame, MidpointRounding.AwayFromZero);
        for (var i = 0; i < frames; i++)
            Runtime.Tick(frame);
    }

    public void Dispose()
    {
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        Assert.Equal(0, exceptions);
    }
}
