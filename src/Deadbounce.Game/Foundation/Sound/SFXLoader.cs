using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Sound;

/// <summary>Registers whole sound collections while it lives; a persistent loader outlives its scene.</summary>
public sealed class SFXLoader : Component
{
    public SoundCollection[] collections = [];
    public bool persistent;

    protected override void WhenCreated()
    {
        if (persistent)
            Object.KeepAcrossScenes();
    }

    protected override void WhenStarted()
    {
        foreach (var collection in collections)
            collection.LoadToManager();
    }

    protected override void WhenDestroyed()
    {
        foreach (var collection in collections)
            collection.UnloadFromManager();
    }
}
