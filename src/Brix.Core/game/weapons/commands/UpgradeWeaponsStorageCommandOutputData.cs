/*
 * Answers the storage command without saying whether a level was bought.
 */
namespace QuillMoor.Game;

public sealed class UpgradeWeaponsStorageCommandOutputData : CommandOutputData
{
}
