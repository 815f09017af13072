/*
 * Signals a completed merge by its presence, since a refusal returns null.
 */
namespace QuillMoor.Game;

public sealed class UpgradeWeaponCommandOutputData : CommandOutputData
{
}
