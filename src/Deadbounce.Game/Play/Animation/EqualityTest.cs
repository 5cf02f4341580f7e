/*
 * Assigning this struct copies its number, while the object and callback references in both copies
 * point at the same targets.
 */
using System.Globalization;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>A value record holding a reference and a callback, for seeing what a copy shares with its original.</summary>
public struct EqualityTest(int integer, SceneObject? sceneObject, float floatingPoint, Action? callback)
{
    private int _integer = integer;
    private readonly SceneObject? _sceneObject = sceneObject;
    private readonly float _floatingPoint = floatingPoint;
    private readonly Action? _callback = callback;

    public readonly int integer => _integer;

    public readonly void Log()
    {
        // The full name is needed because this method, also called Log, hides the class inside the
        // struct.
        Engine.Platform.Log.Info(_integer.ToString(CultureInfo.InvariantCulture));
        Engine.Platform.Log.Info(_sceneObject?.ToString() ?? "none");
        Engine.Platform.Log.Info(_floatingPoint.ToString(CultureInfo.InvariantCulture));
        Engine.Platform.Log.Info(_callback?.Method.Name ?? "none");
        _callback?.Invoke();
    }

    /// <summary>
    /// Changes only the copy it is called on; other copies keep their number.
    /// </summary>
    public void Increment() => _integer += 1;
}
