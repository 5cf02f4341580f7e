using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Platform;

/// <summary>
/// Runs the game with no window: a manual wall clock, a drawing system that records into a
/// <see cref="HeadlessRenderDevice"/>, and frames of a fixed length as fast as the machine allows.
/// The same seed, clock start and touches give the same run.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60;

    public HeadlessHost(int width = 1280, int height = 720, int seed = 1, DateTimeOffset? now = null)
    {
        Screen.Width = width;
        Screen.Height = height;
        Rng.Seed(seed);
        Clock = new ManualClock(now ?? new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Time.Clock = Clock;
        Device = new HeadlessRenderDevice();
        Drawing = EngineSystems.Install(Device);
        PlatformServices.RequestQuit = () => QuitRequested = true;
    }

    public ManualClock Clock { get; }

    public HeadlessRenderDevice Device { get; }

    public RenderSystem Drawing { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>One frame of <paramref name="seconds"/>, the wall clock moving with it.</summary>
    public void Step(float seconds = DefaultFrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Tick(seconds);
    }

    public void Run(int frames, float seconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames && !QuitRequested; i++)
            Step(seconds);
    }

    /// <summary>Frames until <paramref name="seconds"/> of real time have passed, or until the game asks to quit.</summary>
    public void RunFor(float seconds, float frameSeconds = DefaultFrameSeconds) => Run((int)MathF.Ceiling(seconds / frameSeconds), frameSeconds);

    /// <summary>A tap with the first finger at a screen point: down in one frame, up in the next.</summary>
    public void Tap(System.Numerics.Vector2 screenPoint, int finger = 0)
    {
        Touches.FingerDown(finger, screenPoint);
        Step();
        Touches.FingerUp(finger, screenPoint);
        Step();
    }

    public void Quit()
    {
        Runtime.Quit();
        QuitRequested = true;
    }
}
