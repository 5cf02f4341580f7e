namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A layout-rectangle show/hide item that reads its asset at every call.</summary>
public sealed class TweenVisibleRectTransformFromFile : TweenVisibleRectTransformBase
{
    public TweenVisibleRectTransformFile? settingsFile;

    protected override TweenVisibleRectTransformSettings? currentSettings => settingsFile?.settings;
}
