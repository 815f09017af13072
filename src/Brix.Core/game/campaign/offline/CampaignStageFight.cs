/*
 * Settles one campaign stage: its row and seed give the enemies, the player's units are reset, and
 * StageCalculator fights it out. The offline calculator calls this in turn and also from worker
 * threads, which bring their own team and calculator because a run changes the units.
 */
using System.Globalization;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A campaign stage against the enemies its row draws from the stage seed, fought at once.</summary>
public static class CampaignStageFight
{
    public static bool Run(int stageId, int stageSeed, FightTeam player, DefinitionsModel definitions, StageCalculator stages, bool logOutput, IFightLogSink? logSink, string fightIdText, out IReadOnlyList<FightData> fights)
    {
        // A stage without a row throws instead of counting as a loss.
        var row = definitions.CampaignDefModel.GetDefinition(stageId, true, false)
            ?? throw new InvalidDataException("Campaign has no row " + stageId.ToString(CultureInfo.InvariantCulture));
        // The same seed drives the enemy draw and the fights, so a stage can be fought again with
        // the same outcome.
        var enemies = stages.Enemies(row, new MRandom(stageSeed));
        if (player.Squads.Count > 0)
        {
            // Without the reset, what earlier stages did to the units would leak into this result.
            foreach (var unit in player.Squads[0].UnitDatas)
            {
                unit.Reset(definitions.SkillDefParser);
            }
        }

        fights = stages.Calculate(
            fightIdText + stageId.ToString(CultureInfo.InvariantCulture),
            row.fights_offsets_id,
            player,
            enemies,
            null,
            stageSeed,
            out var won,
            logOutput,
            false,
            logOutput ? logSink : null);
        return won;
    }
}
