using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Tests.Foundation.Pooling;

[Collection(RuntimeCollection.Name)]
public sealed class PooledEffectTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_particle_effect_plays_and_frees_itself_after_its_duration()
    {
        var template = Template.Build("blood", root =>
        {
            root.Add<RecycleableParticle>();
            root.Add(new ParticleSystem { duration = 0.3f, looping = false, playOnAwake = false });
        }).Get<RecycleableParticle>()!;
        template.CreateRecycler(1, false, null);
        var holder = new SceneObject("holder").Transform;

        var effect = template.GetNext(holder);
        var particles = effect.Get<ParticleSystem>()!;
        Assert.True(particles.IsPlaying);
        RuntimeScope.Run(0.25f);
        Assert.True(effect.Object.ActiveSelf);

        RuntimeScope.Run(0.1f);
        Assert.False(effect.Object.ActiveSelf);
        Assert.False(particles.IsPlaying);
        Assert.Null(effect.Transform.Parent);
        Assert.Equal(RecycleableObject.ParkingPosition, effect.Transform.Position);
    }

    [Fact]
    public void A_stolen_effect_restarts_its_self_free_timing()
    {
        var template = Template.Build("spark", root =>
        {
            root.Add<RecycleableParticle>();
            root.Add(new ParticleSystem { duration = 0.3f, looping = false, playOnAwake = false });
        }).Get<RecycleableParticle>()!;
        template.CreateRecycler(1, false, null);
        var effect = template.GetNext();
        RuntimeScope.Run(0.2f);

        Assert.Same(effect, template.GetNext());
        RuntimeScope.Run(0.2f);
        Assert.True(effect.Object.ActiveSelf);

        RuntimeScope.Run(0.15f);
        Assert.False(effect.Object.ActiveSelf);
    }

    [Fact]
    public void A_particle_effect_without_a_system_warns_once_per_clone()
    {
        using var log = new LogCapture();
        var template = Template.Build("empty", root => root.Add<RecycleableParticle>()).Get<RecycleableParticle>()!;

        template.CreateRecycler(2, false, null);

        Assert.Equal(["No particle system attached to recycleable particle", "No particle system attached to recycleable particle"], log.Warnings);
    }

    [Fact]
    public void An_explosion_frees_itself_after_its_state_and_scrolls_its_shockwave()
    {
        Ribbonlane.init();
        var template = Template.Build("explosion", root =>
        {
            var explosion = root.Add<RecycleableExplosion>();
            explosion.animationName = "Boom";
            var controller = new AnimatorController();
            controller.AddLayer("Base").Add(new AnimatorState("Boom", new Clip("boom").AddFloat("", "glow", Curve.Linear(0, 0, 0.3f, 1))));
            root.Add(new StateAnimator { controller = controller });
            explosion.shockwave = root.Add(new MeshRenderer { sharedMaterials = [new Material(ShaderNames.UnlitTexture)] });
        }).Get<RecycleableExplosion>()!;
        template.CreateRecycler(1, false, null);

        var effect = template.GetNext();
        var animator = effect.Get<StateAnimator>()!;
        var shockwave = effect.Get<MeshRenderer>()!.Material!;
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Boom"));
        RuntimeScope.Run(0.25f);
        Assert.Equal(new Vector2(0, -1), shockwave.MainTextureOffset);
        Assert.True(effect.Object.ActiveSelf);

        RuntimeScope.Run(0.1f);
        Assert.False(effect.Object.ActiveSelf);
        Assert.False(animator.Enabled);
    }
}
