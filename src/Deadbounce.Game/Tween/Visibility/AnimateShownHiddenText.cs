using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Services;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A pose show/hide that also sets a caption when it shows.</summary>
public class AnimateShownHiddenText : AnimateShownHidden
{
    public Component? textMesh;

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
        if ((textMesh as IText ?? textMesh?.Get<IText>()) is { } display)
            display.text = text;
    }
}
