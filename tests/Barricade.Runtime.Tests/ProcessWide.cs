namespace Barricade.Runtime.Tests;

/// <summary>
/// What the runtime keeps class-wide are caches of facts that no engine changes (which steps each
/// component type overrides; one wait per length, kept for the process and never emptied), so its
/// tests run in parallel; the few that change
/// something of the whole process (such as its current directory), or that kill a child process at
/// chosen moments and need it to get its share of the machine, join this collection, which runs alone.
/// </summary>
[CollectionDefinition(nameof(ProcessWide), DisableParallelization = true)]
public sealed class ProcessWide;
