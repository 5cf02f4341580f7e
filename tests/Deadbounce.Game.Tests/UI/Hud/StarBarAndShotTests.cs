/*
 * Checks the star bar's arithmetic and timing, and the row of bullet icons that counts shots.
 * BarTarget is tested as a pure function, while the other tests build a HudStage, change the
 * display through its public methods and read it back after running frames.
 */
using System.Numerics;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class StarBarAndShotTests
{
    /// <summary>
    /// With stars at 1.5 and 2, completion 1.25 is halfway from the goals (1) to the first star, so
    /// the target is 0.33 + 0.33 * 0.5 = 0.495. The last stretch runs from 0.66 to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.165f)]
    [InlineData(1.25f, 0.495f)]
    [InlineData(1.5f, 0.66f)]
    [InlineData(2f, 1f)]
    public void The_bar_gives_a_third_to_the_goals_and_a_third_more_to_each_star(float completion, float target) =>
        Assert.Equal(target, UIStarDisplay.BarTarget(completion, 1.5f, 2), 4);

    [Fact]
    public void A_star_lights_only_once_the_slowly_filling_bar_has_passed_it()
    {
        using var stage = new HudStage();
        var stars = stage.hud.stars!;
        stage.hud.ShowHUD();
        stars.Show();
        stars.UpdateCompletion(1.25f);

        // The target is 0.495, yet after 1.25 seconds the fill is still under 0.33, so the star
        // must follow the visible fill and not the target.
        UiStage.Run(1.25f);
        Assert.True(stars.barFill < 0.33f, $"fill {stars.barFill}");
        Assert.False(stars.star_0!.activated);
        UiStage.Run(0.1f);
        Assert.True(stars.star_0.activated, $"fill {stars.barFill}");
        UiStage.Run(2);
        Assert.False(stars.star_1!.activated);
        Assert.Equal(0.495f, stars.barFill, 3);
    }

    [Fact]
    public void The_counter_shows_a_bullet_a_shot_with_the_next_one_enlarged()
    {
        using var stage = new HudStage(shots: 5);
        var counter = stage.hud.shotCounter!;
        Assert.Equal(5, counter.bullets.Count);
        // Bullets are spent from the end of the list, so the next one is at index shots - 1.
        Assert.Equal(new Vector3(1.4f), counter.bullets[4].LocalScale);

        counter.UseShot();
        UiStage.Run(0.5f);
        Assert.False(counter.bullets[4].Object.ActiveSelf);
        Assert.Equal(1.4f, counter.bullets[3].LocalScale.X, 3);

        counter.SetShots(2);
        Assert.Equal([true, true, false, false, false], Shown(counter));
        Assert.Equal(new Vector3(1.4f), counter.bullets[1].LocalScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Setting_no_shots_or_more_shots_than_icons_shows_exactly_that_many(int shots)
    {
        using var stage = new HudStage(shots: 5);
        var counter = stage.hud.shotCounter!;

        counter.SetShots(shots);

        Assert.Equal(shots, Shown(counter).Count(s => s));
        Assert.Equal(shots, counter.shotCount);
        // Min gives 0 enlarged icons for no shots and 1 for any other count.
        Assert.Equal(Math.Min(shots, 1), counter.bullets.Count(b => b.Object.ActiveSelf && b.LocalScale.X > 1));
        if (shots > 0)
            Assert.Equal(new Vector3(1.4f), counter.bullets[shots - 1].LocalScale);
        // With 0 shots this fires a bullet that does not exist, and the step passes if nothing
        // throws.
        counter.UseShot();
        UiStage.Run(0.5f);
    }

    private static bool[] Shown(UIShotCounter counter) => [.. counter.bullets.Select(b => b.Object.ActiveSelf)];
}
