/*
 * Starts the inherited pose animation and then sets the caption at once, without waiting for the
 * delay or the tween. Overrides that measure the new text must therefore call the base method
 * first.
 */
using Deadbounce.Engine.Interface;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A pose show/hide that also sets a caption when it shows.</summary>
public class AnimateShownHiddenText : AnimateShownHidden
{
    public Text? textMesh;

    public virtual void Show(string text, Action? callback)
    {
        Show(callback);
        SetText(text);
    }

    public virtual void ShowDelayed(string text, Action? callback, float delay)
    {
        ShowDelayed(callback, delay);
        SetText(text);
    }

    public virtual void SnapShow(string text)
    {
        SnapShow();
        SetText(text);
    }

    public void SetText(string text)
    {
        if (textMesh != null)
            textMesh.text = text;
    }
}
