using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Game.Foundation.Paths;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A caption show/hide that fits a nine-slice background around its text whenever the text changes.</summary>
public class AnimateShownHiddenBackground : AnimateShownHiddenText
{
    public SlicedMesh? background;

    public override void Show(string text, Action? callback)
    {
        base.Show(text, callback);
        FitBackground();
    }

    public override void SnapShow(string text)
    {
        base.SnapShow(text);
        FitBackground();
    }

    /// <summary>Fitted at unit scale, so a caption that is scaled down while hidden still gets a full-size frame.</summary>
    private void FitBackground()
    {
        if (background == null || textMesh?.Transform is not LayoutRect rect)
            return;
        var own = _transform ?? Transform;
        var scale = own.LocalScale;
        own.LocalScale = Vector3.One;
        var corners = rect.GetWorldCorners();
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        background.FitToBounds(Bounds.FromMinMax(min, max), transformBounds: true);
        own.LocalScale = scale;
    }
}
