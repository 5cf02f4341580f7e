/*
 * Checks how TweenVisibleMaterial drives a float property of a renderer's material when
 * TweenVisible shows, hides or snaps. The Glow helper builds one object carrying both components,
 * and tests read the value back through the renderer's SharedMaterial, since the material in that
 * slot changes over a transition. The authored material is returned as well, so a test can prove
 * that it was left untouched.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.Tests.Tween.Visibility;

[Collection(RuntimeCollection.Name)]
public sealed class TweenVisibleMaterialTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public TweenVisibleMaterialTests() => Ribbonlane.init();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The authored fade of 0.7 differs from both the shown 1 and the hidden 0, so a test can tell
    /// which value a tween started from. Staying active keeps the object running while hidden.
    /// </summary>
    private static (TweenVisible visible, MeshRenderer renderer, Material authored) Glow(Material? transition = null) =>
        Runtime.Build(() =>
        {
            var glow = new SceneObject("glow");
            var authored = new Material(ShaderNames.UnlitColor);
            authored.SetFloat("_Fade", 0.7f);
            var renderer = glow.Add(new MeshRenderer { sharedMaterials = [authored] });
            glow.Add(new TweenVisibleMaterial
            {
                renderers = [renderer],
                settings = new TweenVisibleMaterialSettings
                {
                    type = MaterialTweenType.FLOAT,
                    valueName = "_Fade",
                    shownFloat = 1,
                    hiddenFloat = 0,
                    transitionOverrideMaterial = transition,
                    showSettings = new SerializedRibbonSettings { duration = 0.1f },
                    hideSettings = new SerializedRibbonSettings { duration = 0.1f },
                },
            });
            return (glow.Add(new TweenVisible { alwaysActive = true }), renderer, authored);
        });

    [Fact]
    public void A_show_from_idle_starts_at_the_hidden_value_on_a_private_copy()
    {
        var (visible, renderer, authored) = Glow();
        RuntimeScope.Run(0.02f);

        visible.Show();
        RuntimeScope.Run(0.05f);

        Assert.NotSame(authored, renderer.SharedMaterial);
        Assert.Equal(0.7f, authored.GetFloat("_Fade"));
        // Half of the 0.1 s show from 0 gives about 0.5, with room for frame steps. Starting from
        // the authored 0.7 would give 0.85 and fail.
        Assert.InRange(renderer.SharedMaterial!.GetFloat("_Fade"), 0.3f, 0.7f);
        RuntimeScope.Run(0.07f);
        Assert.Equal(1, renderer.SharedMaterial!.GetFloat("_Fade"));
    }

    [Fact]
    public void A_hide_during_a_show_turns_back_from_the_live_value_and_ends_on_the_hidden_material()
    {
        var transition = new Material(ShaderNames.UnlitColor, "transition");
        var (visible, renderer, _) = Glow(transition);
        RuntimeScope.Run(0.02f);
        visible.Show();
        RuntimeScope.Run(0.05f);
        Assert.Equal("transition", renderer.SharedMaterial!.Name);
        var live = renderer.SharedMaterial.GetFloat("_Fade");

        visible.Hide();
        // Read with no tick after Hide: the value must carry over from the live one, not jump to
        // the shown 1.
        Assert.Equal(live, renderer.SharedMaterial!.GetFloat("_Fade"), 4);
        RuntimeScope.Run(0.12f);

        // The override material is worn only during the transition; at rest the renderer must have
        // the hidden state's material.
        Assert.NotEqual("transition", renderer.SharedMaterial!.Name);
        Assert.Equal(0, renderer.SharedMaterial.GetFloat("_Fade"));
    }

    [Fact]
    public void A_snap_puts_the_state_material_on_at_once()
    {
        var (visible, renderer, _) = Glow();

        visible.visible = true;

        // No time passes after the assignment, so the setter itself has to apply the material.
        Assert.Equal(1, renderer.SharedMaterial!.GetFloat("_Fade"));
    }
}
