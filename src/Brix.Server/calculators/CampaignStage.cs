using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>A campaign stage against the enemies its row draws from the stage seed, with the calculation's stage calculator and log sink.</summary>
public static class CampaignStage
{
    public static bool Run(int stageId, int stageSeed, FightTeam player, DefinitionsModel definitions, CalculateParameters parameters, bool logOutput, string fightIdText, out IReadOnlyList<FightData> fights) =>
        CampaignStageFight.Run(stageId, stageSeed, player, definitions, parameters.GetStageCalculator(definitions), logOutput, parameters.FightLogSink, fightIdText, out fights);
}
