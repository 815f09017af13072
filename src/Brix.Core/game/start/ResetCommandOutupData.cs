/*
 * Adds nothing to CommandOutputData; ResetCommand returns it once all resets have run.
 */
namespace QuillMoor.Game;

public sealed class ResetCommandOutupData : CommandOutputData
{
}
