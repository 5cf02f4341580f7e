using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>
/// The clip players that level objects drive by hand. Before a scene load they are stopped and stripped of their
/// clips, so that nothing of a level's hand-posed figures outlives it.
/// </summary>
public static class _TEMP_PrecompiledAnimationFix
{
    private static List<ClipPlayer>? _animations;

    static _TEMP_PrecompiledAnimationFix() => Runtime.OnReset(static () => _animations = null);

    public static int count => _animations?.Count ?? 0;

    public static void AddAnimation(ClipPlayer a) => (_animations ??= new List<ClipPlayer>(1000)).Add(a);

    public static void CleanupAnimations()
    {
        if (_animations is null)
            return;
        var clips = new List<Clip>(100);
        foreach (var anim in _animations)
        {
            anim.Stop();
            clips.Clear();
            foreach (var state in anim.States)
                clips.Add(state.Clip);
            foreach (var clip in clips)
            {
                if (anim.GetClip(clip.Name) is not null)
                    anim.RemoveClip(clip);
            }
        }
        _animations = null;
    }
}
