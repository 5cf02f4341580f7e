/*
 * Pins the values of the static quality preset one by one, so a change to a number or a shadow
 * switch there has to be repeated here.
 */
using Deadbounce.Game.Meta.Quality;

namespace Deadbounce.Game.Tests.Meta.Quality;

public class HX4QualitySettingsTests
{
    [Fact]
    public void The_mix_is_full_frame_rate_with_low_detail_and_no_shadows()
    {
        Assert.False(HX4QualitySettings.highQuality);
        Assert.Equal(60, HX4QualitySettings.framerate);
        Assert.Equal(210, HX4QualitySettings.shaderLOD);
        Assert.Equal(3, HX4QualitySettings.zombieRagdollLimit);
        Assert.False(HX4QualitySettings.renderBakedShadows);
        Assert.False(HX4QualitySettings.renderCastShadows);
    }
}
