namespace Brix.Core.Tests.Definitions;

/// <summary>
/// Every loader run writes the process-wide definitions version; these tests read it back, so they run while no
/// other test class can load definitions at the same time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DefinitionsLoaderCollection
{
    public const string Name = "Definitions loader";
}
