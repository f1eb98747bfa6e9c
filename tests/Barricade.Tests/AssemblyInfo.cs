namespace Barricade.Tests;

/// <summary>
/// Each engine keeps its own services, so the program's tests run in parallel; those that change
/// the whole process's environment, open raylib's one window or start the program as a child
/// process (timed against its share of the machine) join this collection, which runs alone.
/// </summary>
[CollectionDefinition(nameof(ProcessWide), DisableParallelization = true)]
public sealed class ProcessWide;
