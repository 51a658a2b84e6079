namespace Tessera.Tests;

/// <summary>
/// Tests that use what the whole process shares, not only their own world: the console, the
/// environment, the process's log sink (the log file), signal handlers, whole program runs.
/// They run one after another, after every other test. Tests that only build hosts need no
/// collection: each host has its own world, so they run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "host";
}
