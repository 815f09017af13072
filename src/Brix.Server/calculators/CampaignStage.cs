using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>A campaign stage against the enemies its row draws from the stage seed; shared by the campaign and offline calculations.</summary>
public static class CampaignStage
{
    public static bool Run(int stageId, int stageSeed, FightTeam player, DefinitionsModel definitions, CalculateParameters parameters, bool logOutput, string fightIdText, out IReadOnlyList<FightData> fights)
    {
        var row = StageRunner.Row(definitions.CampaignDefModel.GetDefinition(stageId, true, false), "Campaign", stageId);
        var enemies = GameFightUtils.GetEnemies(row, definitions, new MRandom(stageSeed))!;
        ServerTeams.ResetFirstSquad(player, definitions);
        fights = StageRunner.Run(fightIdText, stageId, row.fights_offsets_id, player, enemies, null, stageSeed, definitions, parameters, logOutput, out var won);
        return won;
    }
}
