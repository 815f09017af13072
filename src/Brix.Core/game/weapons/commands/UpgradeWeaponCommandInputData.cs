/*
 * Names the target weapon and, in WeaponInstIds, the weapons used up for it.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UpgradeWeaponCommandInputData : ICommandInputData
{
    public int WeaponInstId { get; set; }

    public List<int> WeaponInstIds { get; set; } = new();

    public string GetCommandName() => "weapon:upgrade";
}
