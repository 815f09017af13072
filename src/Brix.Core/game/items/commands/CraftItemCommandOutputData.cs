/*
 * Empty result of a craft, also returned when the price was not covered.
 */
namespace QuillMoor.Game;

public sealed class CraftItemCommandOutputData : CommandOutputData
{
}
