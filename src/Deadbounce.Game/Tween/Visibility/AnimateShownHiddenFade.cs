using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by tweening a float of a renderer's material between its authored value and a hidden one.</summary>
public class AnimateShownHiddenFade : AnimateShownHiddenMaterial<float>
{
    public string fadeParameter = "_Fade";

    protected override float Fallback => 1;

    protected override float Read(Material material) => material.GetFloat(fadeParameter);

    protected override void Apply(Material material, float value) => material.SetFloat(fadeParameter, value);

    protected override float Blend(float from, float to, float progress) => from + (to - from) * Math.Clamp(progress, 0, 1);
}
