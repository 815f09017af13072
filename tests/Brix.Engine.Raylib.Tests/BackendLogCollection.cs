namespace Brix.Engine.Raylib.Tests;

/// <summary>
/// Tests that point the process-wide <see cref="BackendLog.Sink"/> at a list of their own: run alone, after the
/// parallel tests, so no other test's warning lands in that list or is swapped away from it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BackendLogCollection
{
    public const string Name = "Backend log";
}
