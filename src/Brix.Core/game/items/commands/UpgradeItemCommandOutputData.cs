/*
 * Empty result returned only after the upgrade was paid and made.
 */
namespace QuillMoor.Game;

public sealed class UpgradeItemCommandOutputData : CommandOutputData
{
}
