using Brix.Core.Tests.Data;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>Campaign stages of a golden squad fought one after another on one calculator, as the benchmarks and the server fight them.</summary>
internal static class CampaignStageRuns
{
    /// <summary>About <paramref name="stages"/> stages from <paramref name="first"/> to <paramref name="last"/>, evenly apart.</summary>
    public static void Fight(FightFactories factories, string squad, int level, int first, int last, int stages)
    {
        var defs = BuiltInSheets.Definitions;
        var calculator = new StageCalculator(defs, factories);
        var left = GameFightUtils.GetFightTeam(defs, CampaignGoldenTests.Squads[squad], level, 1, null, 1);
        var step = Math.Max(1, (last - first) / stages);
        for (var stage = first; stage <= last; stage += step)
        {
            var row = defs.CampaignDefModel.GetDefinition(stage, false, true)!;
            var right = GameFightUtils.GetEnemies(row, defs, GameFightUtils.CreateEnemyPickRandom(stage))!;
            calculator.Calculate("Campaign " + stage, row.fights_offsets_id, left, right, null, 500 + stage, out _);
        }
    }
}
