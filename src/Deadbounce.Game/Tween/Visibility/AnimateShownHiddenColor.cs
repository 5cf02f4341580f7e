using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by tweening a colour of a renderer's material between its authored value and a hidden one.</summary>
public class AnimateShownHiddenColor : AnimateShownHiddenMaterial<Color>
{
    public string colorParameter = "_Color";

    public AnimateShownHiddenColor() => hiddenValue = new Color(0, 0, 0, 1);

    protected override Color Fallback => Color.White;

    protected override Color Read(Material material) => material.GetColor(colorParameter);

    protected override void Apply(Material material, Color value) => material.SetColor(colorParameter, value);

    protected override Color Blend(Color from, Color to, float progress) => Color.Lerp(from, to, progress);
}
