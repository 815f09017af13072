/*
 * Gives the player one random weapon at level 1. Rows of Default quality are filtered out, one of
 * the rest is drawn, and AddNewWeapon stores it. When no row qualifies, nothing is added and the
 * output is the same.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"weapons:add_random".</summary>
public sealed class AddRandomWeaponCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (AddRandomWeaponCommandInputData)actionData;
        var rows = gameContext.DefinitionsModel.WeaponsDefModel.GetDefinitions()
            .Where(r => WeaponRows.Of(r, gameContext.DefinitionsModel).QualityType != WeaponQualityType.Default).ToList();
        if (rows.Count > 0)
        {
            gameContext.WeaponModel.AddNewWeapon(rows[new RandomGeneratorClientOnlyModel().GetRandomInt(0, rows.Count)].def_id, 1);
        }
        return new AddRandomWeaponCommandOutputData();
    }
}
