namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>An aim in degrees from the horizontal, pressed at a distance from the character.</summary>
internal readonly record struct LevelAim(float degrees, float reach)
{
    public override string ToString() => $"{degrees:0}@{reach:0}";
}
