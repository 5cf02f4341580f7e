using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Playtest.Tour;

/// <summary>
/// What a tour stop can do, one frame at a time: wait, touch what the player would touch, press the back key, move
/// the clock and take a picture. Each step is yielded from the stop's routine; a yielded null is one frame.
/// </summary>
public sealed class TourDriver
{
    /// <summary>Frames for a popup's arrival to settle before its picture.</summary>
    public const int SettleFrames = 40;

    private readonly string _folder;
    private readonly ManualClock _clock;
    private readonly Action<string> _shoot;
    private readonly List<string> _missing = [];
    private int _pictures;

    public TourDriver(string folder, ManualClock clock, Action<string> shoot)
    {
        _folder = folder;
        _clock = clock;
        _shoot = shoot;
    }

    public IReadOnlyList<string> missing => _missing;

    public int pictures => _pictures;

    public ManualClock clock => _clock;

    public IEnumerable<object?> Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
    }

    /// <summary>Saves the frame just drawn as NAME.png.</summary>
    public IEnumerable<object?> Picture(string name)
    {
        _pictures++;
        _shoot(Path.Combine(_folder, _pictures.ToString("00", CultureInfo.InvariantCulture) + "_" + name + ".png"));
        yield return null;
    }

    /// <summary>Settles, then takes the picture.</summary>
    public IEnumerable<object?> Look(string name) => Frames(SettleFrames).Concat(Picture(name));

    /// <summary>A tap with the first finger on the middle of the active object of that name; one the tour cannot find is reported.</summary>
    public IEnumerable<object?> Tap(string objectName) => TapOn(objectName, () => Find(objectName));

    /// <summary>A tap on that object if it stands, as on an advert that the game shows only now and then.</summary>
    public IEnumerable<object?> TapIfShown(string objectName)
    {
        if (Find(objectName) is null)
            yield break;
        foreach (var step in Tap(objectName))
            yield return step;
    }

    /// <summary>A tap on the middle of what <paramref name="find"/> gives when the tap comes; none is reported as <paramref name="what"/>.</summary>
    public IEnumerable<object?> TapOn(string what, Func<LayoutRect?> find)
    {
        if (find() is not { } rect)
        {
            _missing.Add(what);
            Log.Warning($"tour: there is no \"{what}\" to touch.");
            yield break;
        }
        var at = rect.WorldBounds.Center;
        Touches.FingerDown(0, at);
        yield return null;
        Touches.FingerUp(0, at);
        yield return null;
        yield return null;
    }

    /// <summary>
    /// A finger pressed at <paramref name="from"/>, dragged to <paramref name="to"/> (screen points) and held there for
    /// <paramref name="holdFrames"/>; it is lifted only when <paramref name="lift"/> is set, so a picture can be taken mid-aim.
    /// </summary>
    public IEnumerable<object?> Drag(Func<Vector2> from, Func<Vector2> to, int holdFrames, bool lift)
    {
        Touches.FingerDown(0, from());
        yield return null;
        const int moveFrames = 10;
        for (var i = 1; i <= moveFrames; i++)
        {
            Touches.FingerMove(0, Vector2.Lerp(from(), to(), i / (float)moveFrames));
            yield return null;
        }
        foreach (var step in Frames(holdFrames))
            yield return step;
        if (lift)
            foreach (var step in Lift(to))
                yield return step;
    }

    /// <summary>Lifts the finger that <see cref="Drag"/> left down.</summary>
    public IEnumerable<object?> Lift(Func<Vector2> at)
    {
        Touches.FingerUp(0, at());
        yield return null;
    }

    /// <summary>Frames until the condition holds, at most <paramref name="maxFrames"/>; a wait that runs out is reported.</summary>
    public IEnumerable<object?> Until(string what, Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            yield return null;
        if (!condition())
        {
            _missing.Add(what);
            Log.Warning($"tour: gave up waiting for {what}.");
        }
    }

    /// <summary>The back key, and the frames that a popup takes to leave.</summary>
    public IEnumerable<object?> Back()
    {
        Touches.PressBack();
        for (var i = 0; i < SettleFrames / 2; i++)
            yield return null;
    }

    /// <summary>Moves the wall clock on, as time spent away would.</summary>
    public IEnumerable<object?> Wait(TimeSpan span)
    {
        _clock.Advance(span);
        yield return null;
    }

    /// <summary>Runs an action on the frame, for what no touch can reach (the game asks for it in other ways).</summary>
    public IEnumerable<object?> Do(Action action)
    {
        action();
        yield return null;
    }

    /// <summary>
    /// The active object of that name, searched in the kept objects and then the scene; "Store/BuyButton" names the
    /// BuyButton inside the Store.
    /// </summary>
    public static LayoutRect? Find(string objectName)
    {
        var names = objectName.Split('/');
        foreach (var scene in new[] { Runtime.Scenes.Kept, Runtime.Scenes.Active })
        {
            foreach (var root in scene.Roots)
            {
                var found = Search(root, names[0]);
                for (var i = 1; i < names.Length && found is not null; i++)
                    found = Search(found.Object, names[i]);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The first component of that type in the kept objects or the scene, inactive ones too.</summary>
    public static T? Component<T>() where T : class
    {
        foreach (var scene in new[] { Runtime.Scenes.Kept, Runtime.Scenes.Active })
        {
            foreach (var root in scene.Roots)
            {
                if (root.Exists && root.GetInChildren<T>(includeInactive: true) is { } found)
                    return found;
            }
        }
        return null;
    }

    private static LayoutRect? Search(SceneObject obj, string name)
    {
        if (!obj.Exists || !obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name && obj.Transform is LayoutRect rect)
            return rect;
        foreach (var child in obj.Transform.Children)
        {
            if (Search(child.Object, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The screen point that a canvas point of the 1920x1080 reference falls on.</summary>
    public static Vector2 Reference(float x, float y) => new(x * Screen.Width / 1920f, y * Screen.Height / 1080f);
}
