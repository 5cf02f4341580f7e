/*
 * Starts routines on a shared hidden-away component, which ExecuteCoroutine creates on first use
 * and again if the earlier one no longer exists.
 */
using System.Collections;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>Runs timed routines for code that has no scene object of its own.</summary>
public sealed class CoroutineHelper : Component
{
    private const string ObjectName = "_coroutineHelper";

    public static CoroutineHelper? instance { get; private set; }

    protected override void WhenDestroyed()
    {
        // Only the current helper clears the reference, so a late teardown of an older one can't
        // drop its replacement.
        if (instance == this)
            instance = null;
    }

    public static Routine ExecuteCoroutine(IEnumerator routine)
    {
        if (instance is not { Exists: true })
            Create();
        return instance!.StartRoutine(routine);
    }

    private static void Create()
    {
        var host = new SceneObject(ObjectName);
        instance = host.Add<CoroutineHelper>();
        // Keeps the host through scene changes, so running routines are not cut off with the
        // scene.
        host.KeepAcrossScenes();
    }
}
