namespace ThrottleRidge.Game.Tests;

/// <summary>
/// Tests that run alone, after the parallel ones: whole-game sessions and service chains whose worker threads
/// answer on the wall clock, and tests that listen to the process-wide log sinks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialTests
{
    public const string Name = "Serial";
}
