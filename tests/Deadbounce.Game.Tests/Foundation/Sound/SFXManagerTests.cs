/*
 * Exercises SFXManager, the static player that plays registered effects by name through a pool of
 * ten audio sources. The runtime and the manager are shared state, so the runtime scope and the
 * manager are set up before each test and Dispose ends the scope. Tests register silent clips made
 * by Effect, play them, then read the returned handles, activeCount and the sources themselves.
 * Where time matters, RuntimeScope.Run moves the runtime on by a number of seconds.
 */
using System.Numerics;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Sound;

[Collection(RuntimeCollection.Name)]
public sealed class SFXManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime scope exists by the time
    /// SFXManager.Initialize is called.
    /// </summary>
    private readonly RuntimeScope _runtime = new();

    public SFXManagerTests() => SFXManager.Initialize();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A silent clip of the given length.</summary>
    private static SoundEffect Effect(string name, float seconds = 1, bool limited = false) => new()
    {
        name = name,
        sound = AudioClip.Create(name, new short[(int)(seconds * 8000)], 1, 8000),
        limitAmount = limited,
    };

    [Fact]
    public void Initialize_makes_one_kept_player_with_ten_idle_sources()
    {
        // The constructor has already initialised once; the Assert.Single below shows that this
        // second call adds no second player.
        SFXManager.Initialize();

        var host = Assert.Single(Runtime.Scenes.Kept.Roots, r => r.Name == "_SFXManager");
        var sources = new List<AudioSource>();
        host.GetAll(sources);
        Assert.Equal(10, sources.Count);
        Assert.All(sources, s => Assert.False(s.Enabled));
    }

    [Fact]
    public void An_eleventh_forced_play_takes_over_the_oldest_source()
    {
        var sounds = Enumerable.Range(0, 11).Select(i => Effect("s" + i)).ToArray();
        SFXManager.AddSounds(sounds);

        // ToArray makes the plays happen here, once and in order; a lazy query would play the
        // sounds again at each enumeration.
        var handles = sounds.Select(s => SFXManager.PlaySound(s.name)).ToArray();

        Assert.False(handles[0].active);
        // The first and last handles hold the same sound object, yet only the last is active: a
        // takeover ends the earlier handle.
        Assert.Same(handles[0].sound, handles[10].sound);
        Assert.All(handles[1..], h => Assert.True(h.active));
        Assert.Equal(10, SFXManager.activeCount);
        Assert.Equal("s10", handles[10].sound!.source.clip!.Name);
    }

    [Fact]
    public void Without_force_or_with_every_source_looping_there_is_no_play()
    {
        var loop = Effect("loop");
        var once = Effect("once");
        SFXManager.AddSounds([loop, once]);
        // The effect is not limited, so ten looping plays occupy all ten sources.
        for (var i = 0; i < 10; i++)
            SFXManager.PlaySound("loop", loop: true);
        using var log = new LogCapture();

        // This call may not take over a busy source. The next one may, but looping sources are not
        // taken, so each fails with its own message.
        Assert.False(SFXManager.PlaySound("once", force: false).active);
        Assert.False(SFXManager.PlaySound("once").active);

        Assert.Equal(["out of sounds", "all sounds looping"], log.lines.Select(l => l.message));
    }

    [Fact]
    public void A_limited_looping_sound_shares_one_source_until_every_user_stops()
    {
        var engine = Effect("engine", limited: true);
        SFXManager.AddSounds([engine]);

        var handles = Enumerable.Range(0, 3).Select(_ => SFXManager.PlaySound("engine", loop: true)).ToArray();
        Assert.Equal(1, SFXManager.activeCount);
        Assert.Equal(3, handles[0].sound!.playCount);

        handles[0].Stop();
        handles[1].Stop();
        Assert.Equal(1, SFXManager.activeCount);
        handles[2].Stop();
        Assert.Equal(0, SFXManager.activeCount);
        Assert.False(handles[2].active);
    }

    [Fact]
    public void A_limited_one_shot_played_twice_keeps_its_source_after_the_end_wait()
    {
        SFXManager.AddSounds([Effect("coin", seconds: 0.2f, limited: true)]);
        var first = SFXManager.PlaySound("coin");
        SFXManager.PlaySound("coin");

        RuntimeScope.Run(0.4f);

        // The 0.2 s clip ends within the 0.4 s run, but that lowers the count only from 2 to 1, so
        // the source stays taken until StopAll.
        Assert.Equal(1, first.sound!.playCount);
        Assert.True(first.active);
        SFXManager.StopAll();
        Assert.Equal(0, SFXManager.activeCount);
        Assert.False(first.active);
    }

    [Fact]
    public void A_one_shot_frees_its_source_after_its_length_but_not_while_game_time_is_stopped()
    {
        SFXManager.AddSounds([Effect("pop", seconds: 0.2f)]);
        var handle = SFXManager.PlaySound("pop");

        // With the time scale at 0, even a 0.5 s run does not free the source of a 0.2 s clip.
        Time.TimeScale = 0;
        RuntimeScope.Run(0.5f);
        Assert.True(handle.active);

        Time.TimeScale = 1;
        RuntimeScope.Run(0.31f);
        Assert.False(handle.active);
        Assert.Equal(0, SFXManager.activeCount);
    }

    [Fact]
    public void A_stale_handle_leaves_the_new_play_on_its_source_alone()
    {
        SFXManager.AddSounds([Effect("a"), Effect("b")]);
        var old = SFXManager.PlaySound("a");
        old.Stop();
        // The default handle has no sound, so the loop plays at least once and goes on until "b"
        // lands on the source that "a" used.
        SoundReference fresh = default;
        for (var i = 0; i < 10 && fresh.sound != old.sound; i++)
            fresh = SFXManager.PlaySound("b");

        old.Stop();

        Assert.Same(old.sound, fresh.sound);
        Assert.True(fresh.active);
    }

    [Fact]
    public void The_first_registration_of_a_name_wins_and_removal_goes_by_name()
    {
        var first = Effect("hit");
        var second = Effect("hit", seconds: 2);
        SFXManager.AddSounds([first]);
        SFXManager.AddSounds([second]);

        Assert.Same(first.sound, SFXManager.PlaySound("hit").sound!.source.clip);
        // The list holds the effect that lost the registration, yet "hit" goes away, because only
        // the name is matched.
        SFXManager.RemoveSounds([second]);
        Assert.False(SFXManager.PlaySound("hit").active);
        Assert.False(SFXManager.PlaySound("never registered").active);
        Assert.False(SFXManager.PlaySound(new SoundEffect { name = "silent" }).active);
    }

    [Fact]
    public void A_play_sets_the_sources_volume_pitch_and_loop()
    {
        var effect = Effect("whoosh");
        effect.volume = 0.5f;

        var handle = SFXManager.PlaySound(effect, loop: true, pitch: 1.2f, volumeMultiplier: 0.5f);
        var source = handle.sound!.source;

        // The effect's volume times the multiplier: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, source.volume);
        Assert.Equal(1.2f, source.pitch);
        Assert.True(handle.sound.looping);
        Assert.True(source.Enabled);
        Assert.Equal(int.MaxValue, handle.id);
    }

    [Fact]
    public void Scene_lists_register_while_they_live()
    {
        var list = new SceneObject("sounds").Add(new SFXList { soundEffects = [Effect("door")] });
        RuntimeScope.Run(0.01f);
        Assert.True(SFXManager.PlaySound("door").active);

        list.Object.DestroyNow();
        Assert.False(SFXManager.PlaySound("door").active);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(3.9f, false)]
    public void An_impact_plays_from_speed_four(float speed, bool plays)
    {
        SFXManager.AddSounds([Effect("thud")]);
        var prop = new SceneObject("crate").Add(new ImpactSound { soundNames = ["thud"], minMagnitude = 4, maxMagnitude = 8, minVolume = 0.2f, maxVolume = 1 });

        // The speed is the length of the vector, so a downward 4 reaches minMagnitude, which is
        // inclusive, and 3.9 does not.
        prop.OnImpact(new Vector3(0, -speed, 0));

        Assert.Equal(plays ? 1 : 0, SFXManager.activeCount);
    }
}
