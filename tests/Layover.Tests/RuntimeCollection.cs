namespace Layover.Tests;

/// <summary>Tests that make a runtime in this process share the current runtime, so they never run in parallel.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection;
