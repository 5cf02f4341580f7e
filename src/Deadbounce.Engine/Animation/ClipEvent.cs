namespace Deadbounce.Engine.Animation;

/// <summary>
/// A named moment of a clip. When playback passes it, the method of that name is called on the components of
/// the playing object, with this event as its argument when the method takes one.
/// </summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string functionName, string stringParameter = "", float floatParameter = 0, int intParameter = 0)
    {
        Time = time;
        FunctionName = functionName;
        StringParameter = stringParameter;
        FloatParameter = floatParameter;
        IntParameter = intParameter;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public string StringParameter { get; }

    public float FloatParameter { get; }

    public int IntParameter { get; }

    /// <summary>The clip that raised it.</summary>
    public Clip? Clip { get; internal set; }

    public override string ToString() => $"{FunctionName} at {Time:0.###} s";
}
