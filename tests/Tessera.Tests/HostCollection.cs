namespace Tessera.Tests;

/// <summary>
/// Tests that make a host share process-wide state (the world, the preference store, the
/// singletons), so they all run in this one collection, never in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "host";
}
