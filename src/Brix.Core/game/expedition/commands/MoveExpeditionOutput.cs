/*
 * Signals by its presence alone that the move was made; refusals return null.
 */
namespace QuillMoor.Game;

public sealed class MoveExpeditionOutput : CommandOutputData
{
}
