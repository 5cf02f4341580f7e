namespace Deadbounce.Engine.Animation;

/// <summary>One test of a parameter that a transition needs: Greater and Less compare with the threshold, Equals and NotEqual compare whole numbers.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);
