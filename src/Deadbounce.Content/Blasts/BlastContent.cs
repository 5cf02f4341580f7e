namespace Deadbounce.Content.Blasts;

/// <summary>Blasts, flames and the constructs that blow up and burn, by resource path.</summary>
public static class BlastContent
{
    public static void Register()
    {
        ExplosionEffect.Register();
        FlameEffect.Register();
        ExplosiveBarrel.Register();
        FuelCan.Register();
        BurnableFrame.Register();
        FixedFire.Register();
    }
}
