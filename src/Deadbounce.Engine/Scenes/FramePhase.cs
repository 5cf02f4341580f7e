namespace Deadbounce.Engine.Scenes;

/// <summary>The points of a frame at which engine systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Inside each physics step, after the step hooks: simulation, contact and trigger notices.</summary>
    PhysicsSimulation,

    /// <summary>After the physics steps: pointer events of the screen interface.</summary>
    PointerEvents,

    /// <summary>After pending starts, before the frame hooks: touches and keys.</summary>
    Input,

    /// <summary>After the frame routines: clips, states and the IK pass.</summary>
    Animation,

    /// <summary>After the late frame hooks: sound sources and the listener.</summary>
    Audio,

    Drawing,
}

/// <summary>An engine system that runs at one point of every frame.</summary>
public interface IFrameSystem
{
    void Run();
}
