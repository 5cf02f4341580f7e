namespace Deadbounce.Engine.Animation;

/// <summary>A named value of a controller that transitions and speeds read; the default is where every animator starts.</summary>
public sealed record AnimatorParameter(string Name, ParameterType Type, float Default = 0);
