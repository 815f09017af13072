/*
 * Turns a won fight into stored progress. The command resolves the stage row from the input's ids
 * and passes it to the dungeon model's SetVictory.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"dungeon:win_fight": records the won stage of the sheet that the dungeon row and the bonus flag name.</summary>
public sealed class DungeonFightVictoryCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DungeonFightVictoryInput)actionData;
        var definitions = gameContext.DefinitionsModel;
        var heroic = definitions.DungeonTimesDefModel.GetDefinition(input.DungeonDefId, false, true)!.is_heroic;
        // Stage ids are looked up in one of four sheets, so the same DefId can name different
        // stages. Bonus comes from the input and heroic from the dungeon row: Bonus true on a
        // non-heroic row reads the normal bonus sheet.
        IDungeonDefData stage = (input.Bonus, heroic) switch
        {
            (true, true) => definitions.HeroicDungeonBonusStageDefModel.GetDefinition(input.DefId, false, true)!,
            (true, false) => definitions.NormalDungeonBonusStageDefModel.GetDefinition(input.DefId, false, true)!,
            (false, true) => definitions.HeroicDungeonDefModel.GetDefinition(input.DefId, false, true)!,
            (false, false) => definitions.NormalDungeonDefModel.GetDefinition(input.DefId, false, true)!,
        };
        gameContext.DungeonModel.SetVictory(stage);
        return new DungeonFightVictoryOutput();
    }
}
