using System.Numerics;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Input;

/// <summary>
/// The fingers of this frame, fed by the host before each frame. A finger that comes down and lifts inside one
/// frame still arrives as began in that frame and ended in the next.
/// </summary>
public static class Touches
{
    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Reported;
        public bool Down;
        public bool BeganReported;
        public bool LiftPending;
        public bool Cancel;
    }

    private static readonly List<Finger> _fingers = new();
    private static readonly List<Touch> _frame = new();
    private static bool _backPending;

    public static int Count => _frame.Count;

    public static Touch Get(int index) => _frame[index];

    public static IReadOnlyList<Touch> All => _frame;

    /// <summary>True in the one frame after the back key went down.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>The pointer's position, for hovering; null when outside the picture.</summary>
    public static Vector2? Pointer { get; set; }

    /// <summary>Scroll wheel steps of this frame, positive away from the user.</summary>
    public static float Scroll { get; private set; }

    private static float _scrollPending;

    /// <summary>Off, a finger that comes down while another one is held is not seen at all, as a phone does with multi-touch off.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static void FingerDown(int id, Vector2 position)
    {
        var f = Find(id);
        if (f is { Down: true })
            return;
        if (!MultiTouchEnabled && _fingers.Exists(static o => !o.LiftPending))
            return;
        _fingers.Remove(f!);
        _fingers.Add(new Finger { Id = id, Position = position, Reported = position, Down = true });
    }

    public static void FingerMove(int id, Vector2 position)
    {
        var f = Find(id);
        if (f is { Down: true })
            f.Position = position;
    }

    public static void FingerUp(int id, Vector2 position, bool cancelled = false)
    {
        var f = Find(id);
        if (f is null || f.LiftPending)
            return;
        f.Position = position;
        f.LiftPending = true;
        f.Cancel = cancelled;
    }

    /// <summary>Lifts every finger, as when the window loses focus.</summary>
    public static void CancelAll()
    {
        foreach (var f in _fingers)
        {
            f.LiftPending = true;
            f.Cancel = true;
        }
    }

    public static void PressBack() => _backPending = true;

    public static void AddScroll(float steps) => _scrollPending += steps;

    /// <summary>Turns what the host reported since the last frame into this frame's touches.</summary>
    public static void BeginFrame()
    {
        _frame.Clear();
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            if (!f.BeganReported)
            {
                f.BeganReported = true;
                _frame.Add(new Touch(f.Id, TouchPhase.Began, f.Reported, Vector2.Zero, dt));
                continue;
            }
            if (f.LiftPending)
            {
                _frame.Add(new Touch(f.Id, f.Cancel ? TouchPhase.Canceled : TouchPhase.Ended, f.Position, f.Position - f.Reported, dt));
                _fingers.RemoveAt(i--);
                continue;
            }
            var delta = f.Position - f.Reported;
            f.Reported = f.Position;
            _frame.Add(new Touch(f.Id, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, f.Position, delta, dt));
        }
        BackPressed = _backPending;
        _backPending = false;
        Scroll = _scrollPending;
        _scrollPending = 0;
    }

    public static void Reset()
    {
        _fingers.Clear();
        _frame.Clear();
        _backPending = false;
        BackPressed = false;
        Pointer = null;
        Scroll = 0;
        _scrollPending = 0;
        MultiTouchEnabled = true;
    }

    private static Finger? Find(int id)
    {
        foreach (var f in _fingers)
        {
            if (f.Id == id)
                return f;
        }
        return null;
    }
}
