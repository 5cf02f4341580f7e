namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A material show/hide item that reads its asset at every call.</summary>
public sealed class TweenVisibleMaterialFromFile : TweenVisibleMaterialBase
{
    public TweenVisibleMaterialFile? settingsFile;

    protected override TweenVisibleMaterialSettings? currentSettings => settingsFile?.settings;
}
