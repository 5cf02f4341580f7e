using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Animation;

/// <summary>Receives clip events by name, as authored handlers do.</summary>
internal sealed class EventLog : Component
{
    public readonly List<string> heard = new();

    public void Step(ClipEvent e) => heard.Add($"{e.FunctionName}:{e.StringParameter}");

    public void OnShown() => heard.Add("OnShown");
}
