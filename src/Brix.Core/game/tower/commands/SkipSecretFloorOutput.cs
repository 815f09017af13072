/*
 * Returned once the pending or open secret floor is cleared.
 */
namespace QuillMoor.Game;

public sealed class SkipSecretFloorOutput : CommandOutputData
{
}
