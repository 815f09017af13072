/*
 * Empty result of a sale, also returned when the stack was too small.
 */
namespace QuillMoor.Game;

public sealed class SellItemCommandOutputData : CommandOutputData
{
}
