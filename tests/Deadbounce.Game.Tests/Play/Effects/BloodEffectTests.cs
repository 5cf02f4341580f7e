/*
 * Checks how long pooled blood effects live and what state they are left in when they are freed.
 * Each test registers small templates, loads them through LoadParticle, creates blood on a body
 * and runs the clock past the moments that matter. The splat is a child that leaves its parent
 * while the blood shows, so the tests also check that it returns to its place and is active again,
 * ready for the next use.
 */
using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Effects;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Effects;

/// <summary>
/// The runtime is static, and xUnit does not run the tests of one collection in parallel.
/// </summary>
[Collection("Runtime")]
public sealed class BloodEffectTests
{
    private static void RegisterBlood(float sprayDuration)
    {
        Assets.RegisterTemplate("Particles/Blood", root =>
        {
            var splat = new SceneObject("Splat", root.Transform);
            splat.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            root.Add(new BloodEffect
            {
                particles = root.Add(new ParticleSystem { duration = sprayDuration, looping = false, playOnAwake = false }),
                spriteRenderer = splat.Add(new SpriteRenderer()),
            });
        });
        // The mist gets the same spray duration but has no splat.
        Assets.RegisterTemplate("Particles/Blood_Mist", root => root.Add(new BloodMist { particles = root.Add(new ParticleSystem { duration = sprayDuration, looping = false, playOnAwake = false }) }));
    }

    /// <summary>
    /// The splat needs 0.3 seconds, so a spray of 0.1 gives a life of 0.3, while a spray of 0.6
    /// outlasts the splat and gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(0.6f, 0.6f)]
    public void A_splash_lives_as_long_as_its_spray_but_at_least_as_long_as_its_splat(float spray, float life)
    {
        using var scope = new RuntimeScope();
        Assets.Clear();
        RegisterBlood(spray);
        BloodEffect.LoadParticle();
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(3, 2, 0);
        var blood = BloodEffect.CreateBlood(body.Transform, new Vector3(0, 1, 0), Vector3.UnitX, Color.White)!;
        var splat = blood.spriteRenderer!.Transform;
        Assert.Equal(new Vector3(3, 3, 0), blood.Transform.Position);
        // Without a parent the splat stays where it landed, while the blood itself follows the
        // body to x = 5.
        Assert.Null(splat.Parent);
        body.Transform.Position = new Vector3(5, 2, 0);
        RuntimeScope.Run(0.05f);
        Assert.Equal(new Vector3(5, 3, 0), blood.Transform.Position);
        // With the 0.05 already run this stops 0.03 seconds before the end of the life; the 0.06
        // further down then steps 0.03 past it.
        RuntimeScope.Run(life - 0.05f - 0.03f);
        // The splat stays where the blood landed for 0.3 seconds, and no longer.
        Assert.Equal(life > 0.35f, !splat.Object.ActiveSelf);
        Assert.True(blood.Object.ActiveSelf);
        RuntimeScope.Run(0.06f);
        Assert.False(blood.Object.ActiveSelf);
        Assert.Same(blood.Transform, splat.Parent);
        Assert.True(splat.Object.ActiveSelf);
        BloodEffect.FreeParticle();
    }

    [Fact]
    public void A_splash_whose_body_goes_frees_itself_with_its_splat_back_in_place()
    {
        using var scope = new RuntimeScope();
        Assets.Clear();
        // A spray of 2 seconds is far from over when the body goes, so only the loss of the body
        // can explain the early end.
        RegisterBlood(2);
        BloodEffect.LoadParticle();
        BloodMist.LoadParticle();
        var body = new SceneObject("Body");
        var blood = BloodEffect.CreateBlood(body.Transform, Vector3.Zero, Vector3.UnitX, Color.White)!;
        var mist = BloodMist.CreateBlood(body.Transform, Vector3.Zero, Color.White)!;
        RuntimeScope.Run(0.1f);
        body.Destroy();
        RuntimeScope.Run(0.05f);
        Assert.False(blood.Object.ActiveSelf);
        Assert.False(mist.Object.ActiveSelf);
        Assert.Equal(new Vector3(0, -0.5f, 0), blood.spriteRenderer!.Transform.LocalPosition);
        Assert.True(blood.spriteRenderer.Object.ActiveSelf);
        BloodEffect.FreeParticle();
        BloodMist.FreeParticle();
    }
}
