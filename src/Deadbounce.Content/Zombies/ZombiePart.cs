namespace Deadbounce.Content.Zombies;

/// <summary>One part of a zombie puppet: its pivot in the drawing, its parent part, and its ragdoll section (none for armour).</summary>
public sealed record ZombiePart(string name, float x, float y, string? parent, string? section)
{
    public bool armour => section is null;
}
