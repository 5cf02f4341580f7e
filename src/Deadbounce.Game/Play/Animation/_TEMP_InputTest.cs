using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>Logs every frame what the interface has selected and whether the first touch is over it.</summary>
public sealed class _TEMP_InputTest : Component
{
    protected override void EveryFrame()
    {
        var over = Touches.Count > 0 && InterfaceEvents.IsPointerOverInterface(Touches.Get(0).FingerId);
        Log.Info($"{InterfaceEvents.Selected?.ToString() ?? "nothing"} selected; over the interface: {over}");
    }
}
