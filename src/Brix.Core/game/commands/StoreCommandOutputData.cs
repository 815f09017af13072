/*
 * Holds no data of its own; StoreCommand returns it after the refresh.
 */
namespace QuillMoor.Game;

public sealed class StoreCommandOutputData : CommandOutputData
{
}
