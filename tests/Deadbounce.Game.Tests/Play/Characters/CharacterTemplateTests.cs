/*
 * Clones authored character templates into a bare runtime and measures where their bones and
 * bodies go. Make installs physics, runs the given registration and clones the template at the
 * origin, so positions read later are also distances travelled. The movement tests hand a route to
 * the character or its mover, tick for the duration that Move returns and compare the end
 * position; the grip test drives the weapon animation directly and compares hands with grips. The
 * runtime is shared state, held by a scope for each test.
 */
using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Tests.Support;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Game.Tests.Play.Characters;

/// <summary>The authored characters: walks baked from their own clips, and every gun's grips within reach.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CharacterTemplateTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The registration has to run before the load, since the template is looked up by its path;
    /// the clone stands at the origin unrotated.
    /// </summary>
    private static SceneObject Make(string path, Action register)
    {
        Physics.Install();
        register();
        return Assets.Load<Template>(path)!.Clone(Vector3.Zero, Quaternion.Identity);
    }

    [Theory]
    [InlineData(Gunner.Path)]
    [InlineData(Blaster.Path)]
    [InlineData(Splitter.Path)]
    [InlineData(Thrower.Path)]
    [InlineData(Grenadier.Path)]
    [InlineData(Cook.Path)]
    public void A_run_keeps_each_planted_foot_still_on_the_ground_and_ends_on_its_target(string path)
    {
        var made = Make(path, CharacterTemplates.Register);
        var character = made.Get<PlayCharacter>()!;
        // The lookup follows the puppet's bone hierarchy by name, so renaming or re-parenting a
        // bone breaks it.
        var foot = made.Transform.Find("Puppet/Torso/UpperLegFront/LowerLegFront/FootFront")!;
        var arrived = false;
        // Route points lie one unit above where the character's origin ends up: the point (14, 1,
        // 0) leaves it at (14, 0, 0).
        var duration = character.Move(
        [
            new SelectedPlayerPathMovePoint(new Vector3(0, 1, 0), PlayerPointType.WALK),
            new SelectedPlayerPathMovePoint(new Vector3(14, 1, 0), PlayerPointType.STOP),
        ], () => arrived = true, reverse: false);

        // The first second is skipped so that the sixty samples, 0.01 s apart, come from the
        // middle of the run and not from its start.
        RuntimeScope.Run(1);
        var lowest = float.MaxValue;
        var samples = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            RuntimeScope.Run(0.01f);
            samples.Add(foot.Position);
            lowest = MathF.Min(lowest, foot.Position.Y);
        }
        // While the foot is down it must not skate: the body moves about 0.06 a frame, the planted foot hardly at all.
        var planted = 0;
        // Both samples of a pair must be near ankle height, so the frames in which the foot lands
        // or lifts off are left out of the slide check.
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].Y < MoveClips.AnkleHeight + 0.015f && samples[i - 1].Y < MoveClips.AnkleHeight + 0.015f)
            {
                planted++;
                Assert.True(MathF.Abs(samples[i].X - samples[i - 1].X) < 0.015f, $"the foot slid {samples[i].X - samples[i - 1].X} in a frame");
            }
        }
        // Without this the slide check could pass with no planted pair at all.
        Assert.True(planted > 10, $"planted in {planted} frames");
        Assert.InRange(lowest, 0.2f, 0.4f);

        // Some 1.6 s have already run, so this goes past the end of the move and also shows that
        // the character stays on its target.
        RuntimeScope.Run(duration);
        Assert.True(arrived);
        Assert.Equal(new Vector3(14, 0, 0), made.Transform.Position);
    }

    [Fact]
    public void A_route_over_a_ladder_a_drop_and_a_pole_arrives_where_it_leads_and_back()
    {
        var made = Make(Thrower.Path, Thrower.Register);
        var mover = made.Get<CharacterMover>()!;
        // Each point's type names how the stretch after it is travelled: CLIMB at (4, 1) leads up
        // to (4, 7), FALL at (9, 7) down to (9, 3) and SLIDE at (12, 3) down to (12, -2).
        SelectedPlayerPathMovePoint[] route =
        [
            new(new Vector3(0, 1, 0), PlayerPointType.WALK),
            new(new Vector3(4, 1, 0), PlayerPointType.CLIMB),
            new(new Vector3(4, 7, 0), PlayerPointType.WALK),
            new(new Vector3(9, 7, 0), PlayerPointType.FALL),
            new(new Vector3(9, 3, 0), PlayerPointType.WALK),
            new(new Vector3(12, 3, 0), PlayerPointType.SLIDE),
            new(new Vector3(12, -2, 0), PlayerPointType.WALK),
            new(new Vector3(16, -2, 0), PlayerPointType.STOP),
        ];
        var events = 0;
        var kinds = new HashSet<PlayerPointType>();
        var highest = float.MinValue;
        var duration = mover.Move(route, null, () => events++, reverse: false);
        for (var t = 0f; t < duration + 0.2f; t += 0.01f)
        {
            Runtime.Tick(0.01f);
            kinds.Add(mover.currentPointType);
            highest = MathF.Max(highest, made.Transform.Position.Y);
        }

        Assert.Equal(new Vector3(16, -3, 0), made.Transform.Position);
        // The kinds are compared as a whole set sorted by enum value, so STOP must not be reported
        // either, even in the 0.2 s after arrival.
        Assert.Equal([PlayerPointType.WALK, PlayerPointType.CLIMB, PlayerPointType.SLIDE, PlayerPointType.FALL], kinds.Order());
        // The highest route point is at 7, which puts the origin at 6; the range leaves a little
        // room on both sides of that.
        Assert.InRange(highest, 5.9f, 6.3f);
        Assert.True(events > 6, $"{events} footfalls and landings");

        // The same array is passed unreversed with the flag set, and the way back must take as
        // long as the way out, to three decimals.
        var back = mover.Move(route, null, null, reverse: true);
        Assert.Equal(duration, back, 3);
        RuntimeScope.Run(back + 0.2f);
        Assert.Equal(new Vector3(0, 0, 0), made.Transform.Position);
    }

    /// <summary>
    /// Three guns at five angles make fifteen cases, from straight up through level to straight
    /// down.
    /// </summary>
    public static TheoryData<string, float> GunAims()
    {
        var data = new TheoryData<string, float>();
        foreach (var path in new[] { Gunner.Path, Blaster.Path, Splitter.Path })
        {
            foreach (var degrees in new[] { 0f, 45, 90, 135, 180 })
                data.Add(path, degrees);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GunAims))]
    public void A_gun_character_holds_its_gun_by_both_grips_at_every_aim(string path, float degreesFromUp)
    {
        var made = Make(path, CharacterTemplates.Register);
        var character = made.Get<PlayCharacter>()!;
        // The character component is switched off, and the loop below makes the driver's calls
        // itself.
        character.Enabled = false;
        var firePoint = character.firePoint;
        var driver = made.Get<CharacterAnimationWeapon>()!;
        // Measured from up, so sine gives x and cosine gives y: 0 degrees is (0, 1), 90 is (1, 0)
        // and 180 is (0, -1).
        var radians = degreesFromUp * MathF.PI / 180;
        var aim = new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0);
        // Forty ticks of 0.02 s give the arms 0.8 s to blend into the aim before anything is
        // measured.
        for (var i = 0; i < 40; i++)
        {
            driver.Relax();
            driver.Aim(firePoint, aim, firePoint + aim * 10);
            Runtime.Tick(0.02f);
        }

        var front = made.Transform.Find("Puppet/Torso/UpperArmFront/LowerArmFront/HandFront")!;
        var back = made.Transform.Find("Puppet/Torso/UpperArmBack/LowerArmBack/HandBack")!;
        var foregrip = made.Transform.Find("Gun/Kick/Foregrip")!;
        var grip = made.Transform.Find("Gun/Kick/Grip")!;
        Assert.True(Vector3.Distance(front.Position, foregrip.Position) < 0.05f, $"front hand {front.Position}, fore-grip {foregrip.Position}");
        Assert.True(Vector3.Distance(back.Position, grip.Position) < 0.05f, $"back hand {back.Position}, grip {grip.Position}");
        // The gun must pivot on the fire point itself, whatever the angle; the fire point was read
        // before the first aim.
        Assert.True(Vector3.Distance(firePoint, made.Transform.Find("Gun")!.Position) < 1e-3f);
    }
}
