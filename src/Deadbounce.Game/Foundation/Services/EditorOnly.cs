using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>Marks an authoring-only object, which removes itself in the game unless kept for a test.</summary>
public sealed class EditorOnly : Component
{
    public bool test;

    protected override void WhenCreated()
    {
        if (!test)
            Object.Destroy();
    }
}
