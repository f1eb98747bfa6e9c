namespace Barricade.Runtime.Tests;

/// <summary>
/// The runtime keeps no class-wide state, so its tests run in parallel; the few that change
/// something of the whole process (such as its current directory), or that kill a child process at
/// chosen moments and need it to get its share of the machine, join this collection, which runs alone.
/// </summary>
[CollectionDefinition(nameof(ProcessWide), DisableParallelization = true)]
public sealed class ProcessWide;
