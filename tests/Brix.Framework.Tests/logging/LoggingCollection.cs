namespace Brix.Framework.Tests.Logging;

/// <summary>
/// The log stream is process-wide and the application logger falls silent after any error entry,
/// so these tests run alone, after the parallel ones, where no other test logs at the same time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoggingCollection
{
    public const string Name = "Log stream";
}
