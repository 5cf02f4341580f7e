using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Themes;

/// <summary>One hanging sprite; a <see cref="below"/> item hangs under a ceiling rather than from a ledge's top.</summary>
public sealed class HangingDecorationItem
{
    public Sprite? sprite;
    public bool below;
}
