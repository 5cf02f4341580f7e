namespace Deadbounce.Game.Tests.Support;

/// <summary>Tests that drive the engine's one static runtime take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "Runtime";
}
