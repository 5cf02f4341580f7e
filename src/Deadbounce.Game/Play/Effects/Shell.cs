using Deadbounce.Engine.Particles;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Game.Play.Effects;

/// <summary>A pooled spent shell: its particles restart each time it is handed out.</summary>
public sealed class Shell : RecycleableObject
{
    public ParticleSystem? particles;

    public override void OnRecycled()
    {
        base.OnRecycled();
        particles?.Stop();
        particles?.Play();
    }
}
