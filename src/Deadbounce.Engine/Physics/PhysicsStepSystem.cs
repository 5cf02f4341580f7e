using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Physics;

/// <summary>Runs inside each physics step, after the step hooks: simulates one step, then sends contact and trigger notices.</summary>
internal sealed class PhysicsStepSystem : IFrameSystem
{
    public void Run() => PhysicsWorld.Current.Step();
}
