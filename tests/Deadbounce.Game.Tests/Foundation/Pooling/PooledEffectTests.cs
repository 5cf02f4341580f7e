/*
 * Checks pooled effects that return themselves to the pool: a particle effect after the duration
 * of its system, an explosion after the length of its animation state. The fakes at the end stand
 * in for the particle system, animator and shockwave material, and the tests set their lengths on
 * the template. Each test then takes a clone with GetNext and moves time on with RuntimeScope.Run
 * to look just before and just after the moment it should be freed.
 */
using System.Numerics;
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
            // The length is set on the template and must reach the clone, which is the object that
            // gets played.
            root.Add<FakeParticles>().seconds = 0.3f;
        }).Get<RecycleableParticle>()!;
        template.CreateRecycler(1, false, null);
        var holder = new SceneObject("holder").Transform;

        var effect = template.GetNext(holder);
        var particles = effect.Get<FakeParticles>()!;
        Assert.Equal(1, particles.plays);
        // 0.25 seconds is short of the 0.3 second duration; the next run brings the total to 0.35.
        RuntimeScope.Run(0.25f);
        Assert.True(effect.Object.ActiveSelf);

        RuntimeScope.Run(0.1f);
        Assert.False(effect.Object.ActiveSelf);
        Assert.Equal(1, particles.stops);
        // The pool was made without a parent, so the freed effect leaves the holder it was placed
        // under.
        Assert.Null(effect.Transform.Parent);
        Assert.Equal(RecycleableObject.ParkingPosition, effect.Transform.Position);
    }

    [Fact]
    public void A_stolen_effect_restarts_its_self_free_timing()
    {
        var template = Template.Build("spark", root =>
        {
            root.Add<RecycleableParticle>();
            root.Add<FakeParticles>().seconds = 0.3f;
        }).Get<RecycleableParticle>()!;
        template.CreateRecycler(1, false, null);
        var effect = template.GetNext();
        RuntimeScope.Run(0.2f);

        // With a pool of one and no growth, the second request takes back the effect that is still
        // playing.
        Assert.Same(effect, template.GetNext());
        // 0.4 seconds have now passed since the first hand-out but only 0.2 since the second. A
        // timer left over from the first would have freed the effect at 0.3.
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

        // Both clones are made here, before any is handed out, and each warns; the template adds
        // no warning of its own.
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
            root.Add<FakeAnimator>().length = 0.3f;
            // This links the template's own component. The asserts read the clone's shockwave, so
            // the link has to lead to the clone's component after cloning.
            explosion.shockwave = root.Add<FakeShockwave>();
        }).Get<RecycleableExplosion>()!;
        template.CreateRecycler(1, false, null);

        var effect = template.GetNext();
        var animator = effect.Get<FakeAnimator>()!;
        var shockwave = effect.Get<FakeShockwave>()!;
        Assert.Equal("Boom", animator.playing);
        RuntimeScope.Run(0.25f);
        // The scroll has already reached its end at 0.25 seconds, before the state of 0.3 seconds
        // is over.
        Assert.Equal(new Vector2(0, -1), shockwave.mainTextureOffset);
        Assert.True(effect.Object.ActiveSelf);

        RuntimeScope.Run(0.1f);
        Assert.False(effect.Object.ActiveSelf);
        // The fake clears the name only in StopPlayback, so null shows that freeing stopped the
        // animator.
        Assert.Null(animator.playing);
    }

    public sealed class FakeParticles : Component, IParticleEffect
    {
        public float seconds;
        public int plays;
        public int stops;

        public float duration => seconds;

        public void Play() => plays++;

        public void Stop() => stops++;
    }

    /// <summary>
    /// Remembers the last state played and reports one length for any layer. Only layer 0 ever
    /// counts as being in that state.
    /// </summary>
    public sealed class FakeAnimator : Component, IStateAnimator
    {
        public float length;
        public string? playing;

        public void Play(string stateName, int layer, float normalizedTime) => playing = stateName;

        public bool IsInState(int layer, string stateName) => layer == 0 && playing == stateName;

        public float CurrentStateLength(int layer) => length;

        public void StopPlayback() => playing = null;
    }

    public sealed class FakeShockwave : Component, ITextureOffset
    {
        public Vector2 mainTextureOffset { get; set; }
    }
}
