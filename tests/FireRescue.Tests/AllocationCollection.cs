namespace FireRescue.Tests;

/// <summary>
/// Tests that count the bytes a steady frame allocates. They run alone, after the parallel tests, so nothing else
/// running at the same time (JIT of other tests' code, shared lazy set-up) can put bytes on the counter.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation";
}
