namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A transform show/hide item that reads its asset at every call, so edits apply at the next one.</summary>
public sealed class TweenVisibleTransformFromFile : TweenVisibleTransformBase
{
    public TweenVisibleTransformFile? settingsFile;

    protected override TweenVisibleTransformSettings? currentSettings => settingsFile?.settings;
}
