using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Audio;

/// <summary>The one ear of the game: a global volume that the sound setting switches, and a pause for every source.</summary>
public static class AudioListener
{
    private static float _volume = 1;

    static AudioListener() => Runtime.OnReset(Reset);

    /// <summary>0 to 1; sources that ignore the listener volume (music, ambience) are not affected.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>While set, no source advances and every voice is held.</summary>
    public static bool Pause { get; set; }

    private static void Reset()
    {
        _volume = 1;
        Pause = false;
    }
}
