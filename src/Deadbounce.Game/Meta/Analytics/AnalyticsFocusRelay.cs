using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Meta.Analytics;

/// <summary>Hands the application's focus changes to the analytics facade.</summary>
public sealed class AnalyticsFocusRelay : Component, IApplicationEvents
{
    public void WhenFocusChanged(bool focused) => HX4Analytics.OnApplicationFocus(focused);
}
