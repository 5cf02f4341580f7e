namespace Deadbounce.Game.Tests;

/// <summary>The runtime is static: tests that use it run one at a time.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection;
