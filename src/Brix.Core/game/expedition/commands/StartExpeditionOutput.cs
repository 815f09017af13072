/*
 * Returns the run's seed, read from the session data after StartRun.
 */
namespace QuillMoor.Game;

public sealed class StartExpeditionOutput : CommandOutputData
{
    public int Seed { get; set; }
}
