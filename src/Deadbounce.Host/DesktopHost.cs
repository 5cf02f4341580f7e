using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Raylib_cs;

namespace Deadbounce.Host;

/// <summary>
/// The real window: opens it, feeds mouse and keys to the touches, runs the frames and shows the 16:9 picture
/// letterboxed at the window's own pixel size. Minimising pauses; closing, SIGTERM and Ctrl-C quit cleanly.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string NoDisplayMessage = "Deadbounce needs a display; none was found.";

    private readonly HostOptions _options;
    private readonly List<PosixSignalRegistration> _signals = new();
    private RaylibRenderDevice? _device;
    private volatile bool _quitAsked;
    private bool _windowOpen;
    private bool _minimised;
    private bool _focused = true;
    private bool _secondFinger;
    private bool _firstFinger;

    public DesktopHost(HostOptions options) => _options = options;

    /// <summary>The last frame's time and draw calls, for benchmarks.</summary>
    public double LastFrameMilliseconds { get; private set; }

    public RenderStats LastStats => RenderSystem.Current?.LastStats ?? default;

    /// <summary>Raised after each frame is drawn, before it is shown: <see cref="SaveScreenshot"/> may be called then.</summary>
    public event Action<int>? FrameDrawn;

    /// <summary>Tells whether a display answers; on Linux without one the window library would crash natively.</summary>
    public static bool HasDisplay() => DisplayProbe.Available();

    /// <summary>Opens the window. False, with nothing but a sentence written, when there is no display.</summary>
    public bool Open()
    {
        if (!HasDisplay())
            return false;
        // The atlas pages are read on other cores while the window opens and the start-up scene plays.
        BakedContent.Register();
        var prefetch = TexturePrefetch.Start(BakedContent.Textures);
        var ready = false;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var flags = ConfigFlags.ResizableWindow;
            if (_options.VSync)
                flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
            ready = Raylib.IsWindowReady();
            if (!ready)
                return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            Log.Error($"The window library could not start: {e.Message}");
            return false;
        }
        finally
        {
            DisplayProbe.Release();
            if (!ready)
                prefetch.Dispose();
        }
        _windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(_options.TargetFrameRate);
        var icon = WindowIcon.Draw();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        _device = new RaylibRenderDevice();
        _device.Adopt(prefetch);
        _device.LoadPrograms();
        EngineSystems.Install(_device, Audio.RaylibAudioDevice.TryOpen());
        Engine.Rendering.Font.Default ??= DefaultFont.Build();
        PlatformServices.TargetFrameRate = _options.TargetFrameRate;
        PlatformServices.RequestQuit = () => _quitAsked = true;
        UpdateBox();
        ListenForSignals();
        return true;
    }

    /// <summary>Runs frames until the window closes or a quit is asked for; then quits the game and closes the window.</summary>
    public int Run()
    {
        if (!_windowOpen)
            throw new InvalidOperationException("Open the window before running it.");
        var frames = 0;
        var clock = new Stopwatch();
        while (!_quitAsked)
        {
            if (Raylib.WindowShouldClose())
                break;
            clock.Restart();
            HandleWindowKeys();
            UpdatePause();
            UpdateBox();
            Raylib.BeginDrawing();
            if (!_minimised)
            {
                FeedInput();
                Runtime.Tick(_options.FixedFrameSeconds ?? Raylib.GetFrameTime());
                frames++;
                FrameDrawn?.Invoke(frames);
                if (_options.ScreenshotFile is { } file && frames >= _options.ScreenshotFrames)
                {
                    SaveScreenshot(file);
                    _quitAsked = true;
                }
            }
            Raylib.EndDrawing();
            LastFrameMilliseconds = clock.Elapsed.TotalMilliseconds;
            if (_options.QuitAfterFrames > 0 && frames >= _options.QuitAfterFrames)
                break;
            if (Runtime.HasQuit)
                break;
        }
        Runtime.Quit();
        return 0;
    }

    /// <summary>
    /// Runs <paramref name="frames"/> frames and gives the mean time of each, after a warm-up, with the last frame's draw
    /// counts; <paramref name="beforeFrame"/> may feed touches first.
    /// </summary>
    public (double MeanMilliseconds, RenderStats Stats) Measure(int frames, int warmUp = 30, Action? beforeFrame = null)
    {
        var clock = new Stopwatch();
        for (var i = 0; i < warmUp + frames; i++)
        {
            if (i == warmUp)
                clock.Start();
            beforeFrame?.Invoke();
            UpdateBox();
            Raylib.BeginDrawing();
            Runtime.Tick(1f / 60);
            Raylib.EndDrawing();
        }
        return (clock.Elapsed.TotalMilliseconds / frames, LastStats);
    }

    /// <summary>Saves the letterboxed picture of the frame just drawn as a PNG; call it from <see cref="FrameDrawn"/>.</summary>
    public void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var box = _device!.Box;
        var fbHeight = Rlgl.GetFramebufferHeight();
        // The screen image runs top to bottom; the box is measured from the bottom.
        Raylib.ImageCrop(ref image, new Rectangle(box.X, fbHeight - box.Y - box.Height, box.Width, box.Height));
        var directory = Path.GetDirectoryName(Path.GetFullPath(file));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Log.Info($"Saved the picture to {file}.");
    }

    public void Dispose()
    {
        foreach (var s in _signals)
            s.Dispose();
        _signals.Clear();
        if (!_windowOpen)
            return;
        _windowOpen = false;
        _device?.ReleaseAll();
        Raylib.CloseWindow();
    }

    private void ListenForSignals()
    {
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            _quitAsked = true;
        }
        try
        {
            _signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit));
            _signals.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit));
        }
        catch (PlatformNotSupportedException)
        {
            Console.CancelKeyPress += (_, e) =>
            {
                e.Cancel = true;
                _quitAsked = true;
            };
        }
    }

    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            Touches.PressBack();
    }

    private void UpdatePause()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            if (minimised)
                Touches.CancelAll();
            Runtime.SetPaused(minimised);
        }
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused)
                Touches.CancelAll();
            Runtime.SetFocus(focused);
        }
    }

    private void UpdateBox()
    {
        var box = Letterbox.Fit(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        _device!.SetBox(box);
        if (box.Width > 0 && box.Height > 0)
        {
            Screen.Width = box.Width;
            Screen.Height = box.Height;
        }
    }

    private void FeedInput()
    {
        var box = _device!.Box;
        var scaleX = Raylib.GetScreenWidth() == 0 ? 1 : (float)Rlgl.GetFramebufferWidth() / Raylib.GetScreenWidth();
        var scaleY = Raylib.GetScreenHeight() == 0 ? 1 : (float)Rlgl.GetFramebufferHeight() / Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var framebufferHeight = Rlgl.GetFramebufferHeight();
        var point = new Vector2(mouse.X * scaleX - box.X, framebufferHeight - mouse.Y * scaleY - box.Y);
        Touches.Pointer = point.X >= 0 && point.Y >= 0 && point.X < box.Width && point.Y < box.Height ? point : null;
        Finger(0, Raylib.IsMouseButtonDown(MouseButton.Left), ref _firstFinger, point);
        var second = Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        Finger(1, second, ref _secondFinger, point);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            Touches.AddScroll(wheel);
    }

    private static void Finger(int id, bool down, ref bool wasDown, Vector2 point)
    {
        if (down && !wasDown)
            Touches.FingerDown(id, point);
        else if (down)
            Touches.FingerMove(id, point);
        else if (wasDown)
            Touches.FingerUp(id, point);
        wasDown = down;
    }
}
