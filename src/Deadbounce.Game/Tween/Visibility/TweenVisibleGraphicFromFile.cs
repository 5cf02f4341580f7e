namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A graphic-colour show/hide item that reads its asset at every call.</summary>
public sealed class TweenVisibleGraphicFromFile : TweenVisibleGraphicBase
{
    public TweenVisibleGraphicFile? settingsFile;

    protected override TweenVisibleGraphicSettings? currentSettings => settingsFile?.settings;
}
