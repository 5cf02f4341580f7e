using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>Turns a loading picture on real time, so it moves while play is stopped.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 270;

    protected override void EveryFrame() => Transform.LocalEulerAngles = new Vector3(0, 0, Transform.LocalEulerAngles.Z - degreesPerSecond * Time.UnscaledDeltaTime);
}
