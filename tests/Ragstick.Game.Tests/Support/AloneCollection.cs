namespace Ragstick.Game.Tests.Support;

/// <summary>
/// Tests that judge how closely one peer follows another over a simulated link in real time: a test run's other
/// tests, side by side in the same process, starve the transport's and the link's threads of the processor and
/// stall the link for longer than it is set to. The tests of this collection run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "run alone";
}
