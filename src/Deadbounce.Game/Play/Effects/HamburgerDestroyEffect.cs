using System.Numerics;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Game.Play.Effects;

/// <summary>The burst a goal item leaves when a bullet, a blast or a flame destroys it.</summary>
public sealed class HamburgerDestroyEffect : RecycleableParticle
{
    private static readonly EffectPool<HamburgerDestroyEffect> _hamburgerDestroy = new("Hamburger_Destroy");

    public static void LoadParticle() => _hamburgerDestroy.Load();

    public static void FreeParticle() => _hamburgerDestroy.Free();

    public static void CreateEffect(Vector3 position)
    {
        if (_hamburgerDestroy.Next() is { } effect)
            effect.Transform.SetPositionAndRotation(position, Quaternion.Identity);
    }
}
