/*
 * Marks a completed ticket purchase; a refused one returns null instead.
 */
namespace QuillMoor.Game;

public sealed class BuyCurrencyCommandOutputData : CommandOutputData
{
}
