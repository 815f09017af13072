/*
 * Passes the target and the listed weapons to WeaponModel.Merge, and returns null instead of an
 * output when the merge is refused.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"weapon:upgrade".</summary>
public sealed class UpgradeWeaponCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (UpgradeWeaponCommandInputData)actionData;
        // A null list counts as empty, which Merge accepts for an owned target.
        if (!gameContext.WeaponModel.Merge(input.WeaponInstId, input.WeaponInstIds ?? new List<int>(), gameContext.HeroModel))
        {
            return null;
        }
        return new UpgradeWeaponCommandOutputData();
    }
}
