/*
 * Output of hero:expand_storage; it adds no data to the base.
 */
namespace QuillMoor.Game;

public sealed class UpgradeHeroesStorageCommandOutputData : CommandOutputData
{
}
