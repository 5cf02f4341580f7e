using Deadbounce.Engine.Input;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>
/// Turns the platform's touches into a fixed array of finger slots that gameplay reads by number:
/// slot 0 aims, slot 1 locks the aim. Runs once a frame at the input point of the frame, before
/// the frame hooks, so presses and clicks arrive in slot order.
/// </summary>
public sealed class InputManager : Component, IFrameSystem
{
    private const string ObjectName = "_inputManager";

    public static float screenDPI { get; private set; } = Screen.Dpi;
    public static InputWrapper[] inputs { get; private set; } = [];
    private static bool _initialized;
    private static List<InputCamera> _cameras = new(5);

    static InputManager()
    {
        Runtime.OnReset(static () =>
        {
            inputs = [];
            _initialized = false;
            _cameras = new List<InputCamera>(5);
            screenDPI = Screen.Dpi;
        });
    }

    public static int inputCount
    {
        get => inputs.Length;
        set
        {
            var resized = new InputWrapper[value];
            for (var i = 0; i < value; i++)
                resized[i] = i < inputs.Length ? inputs[i] : new InputWrapper(i);
            inputs = resized;
        }
    }

    protected override void WhenCreated() => Runtime.AddSystem(FramePhase.Input, this);

    protected override void WhenDestroyed() => Runtime.RemoveSystem(FramePhase.Input, this);

    /// <summary>The first call makes the slots and the kept manager object; later calls change nothing.</summary>
    public static void Initialize(int inputCount)
    {
        if (_initialized)
            return;
        _initialized = true;
        inputs = new InputWrapper[inputCount];
        for (var i = 0; i < inputCount; i++)
            inputs[i] = new InputWrapper(i);
        _cameras = new List<InputCamera>(5);
        var host = new SceneObject(ObjectName);
        host.Add<InputManager>();
        host.KeepAcrossScenes();
    }

    public static void AddCamera(InputCamera cam)
    {
        _cameras.Add(cam);
        _cameras.Sort();
    }

    public static void RemoveCamera(InputCamera cam) => _cameras.Remove(cam);

    void IFrameSystem.Run()
    {
        if (!IsActiveAndEnabled)
            return;
        AssignTouches();
        foreach (var slot in inputs)
            slot.Update(_cameras);
    }

    /// <summary>
    /// Finds each touch its slot. A free slot is reserved as soon as it is found, so two touches
    /// that begin in the same frame get a slot each.
    /// </summary>
    private static void AssignTouches()
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            var fingerId = Touches.Get(i).FingerId;
            InputWrapper? slot = null;
            foreach (var candidate in inputs)
            {
                if (candidate.fingerId == fingerId)
                {
                    slot = candidate;
                    break;
                }
            }
            if (slot == null)
            {
                foreach (var candidate in inputs)
                {
                    if (candidate.isFree)
                    {
                        slot = candidate;
                        slot.fingerId = fingerId;
                        break;
                    }
                }
            }
            if (slot != null)
                slot.touchIndex = i;
        }
    }
}
