/*
 * Checks the campaign sheet, its map markers and its rewards, both as raw rows and through the
 * code that turns them into enemy teams and reward lists. The first three tests read the shared
 * definitions. The reward test loads a private set, because it attaches a running game's rewards
 * model to the rows.
 */
using Brix.Core.Tests.Game;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

public sealed class CampaignTests
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    [Fact]
    public void Every_stage_builds_its_waves_with_a_boss_on_exactly_every_tenth_stage()
    {
        var stages = Defs.CampaignDefModel.GetDefinitions();
        // Sequence equality demands ids 1 to 300 in order without gaps, which the tests that look
        // stages up by number rely on.
        Assert.Equal(Enumerable.Range(1, 300), stages.Select(s => s.def_id));
        foreach (var stage in stages)
        {
            // Seeding with the stage id gives the same enemies on every run.
            var team = GameFightUtils.GetCampaignEnemies(stage.def_id, Defs, new MRandom(stage.def_id));
            Assert.Equal(stage.enemies.Split(',').Length, team.Squads.Count);
            Assert.All(team.Squads, squad => Assert.InRange(squad.UnitDatas.Count, 2, 6));
            Assert.All(team.Squads.SelectMany(s => s.UnitDatas), u => Assert.True(u.Hp > 0 && u.Dps > 0, stage.id + " has an enemy without strength"));
            var bossStage = stage.def_id % 10 == 0;
            // The sheet text and the built team must agree: stage 10 has a boss, stage 11 has
            // none, and a boss may stand only in the last squad.
            Assert.Equal(bossStage, stage.enemies.Contains("Boss", StringComparison.Ordinal));
            Assert.Equal(bossStage, team.Squads[^1].UnitDatas.Any(u => u.IsBoss));
            Assert.DoesNotContain(team.Squads.Take(team.Squads.Count - 1).SelectMany(s => s.UnitDatas), u => u.IsBoss);
        }
    }

    [Fact]
    public void Enemies_grow_stronger_from_region_to_region()
    {
        double Strength(int stage)
        {
            var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
            // Total health times total damage rate, divided by the number of waves, so that a
            // stage does not rate higher just for having more waves.
            return row.cummulative_enemy_hp * row.cummulative_enemy_dps / row.enemies.Split(',').Length;
        }

        // Compares stages 30 apart: 31 with 1, 61 with 31, and so on up to 271 with 241.
        for (var stage = 31; stage <= 300; stage += 30)
        {
            Assert.True(Strength(stage) > Strength(stage - 30), "stage " + stage + " is weaker than stage " + (stage - 30));
        }
    }

    [Fact]
    public void Every_boss_stage_has_a_map_marker_and_first_win_rewards()
    {
        var markers = Defs.CampaignMapDefModel.GetDefinitions().Select(m => m.stage).ToHashSet();
        for (var stage = 10; stage <= 300; stage += 10)
        {
            Assert.Contains(stage, markers);
            var row = Defs.CampaignDefModel.GetDefinition(stage, false, true)!;
            Assert.Equal(3, row.one_time_rewards.Split(',').Length);
        }
    }

    [Fact]
    public void Every_stage_reward_names_a_row_the_rewards_model_finds()
    {
        // Load, not the shared Definitions: the loop writes to the rows, and shared rows would
        // keep pointing at this game's rewards model after it is disposed.
        var host = new HeadlessGameHost(BuiltInSheets.Load(), null, TestGame.Noon);
        var context = host.StartGame(out _);
        foreach (var stage in context.DefinitionsModel.CampaignDefModel.GetDefinitions())
        {
            // The campaign feature hands rows their rewards model; the stand-in game does not, so the test does.
            stage.Dependency = context.RewardsModel;
            // An entry that fails to become a reward would make the parsed list shorter than the
            // comma-separated text.
            Assert.Equal(stage.rewards.Split(',').Length, stage.Rewards.Count);
            Assert.Equal(stage.one_time_rewards.Split(',').Length, stage.OneTimeRewards.Count);
            Assert.All(stage.Rewards, r => Assert.True(r.Reward.TypeId > 0 && r.Reward.Amount > 0 && r.Weight > 0));
        }

        foreach (var marker in context.DefinitionsModel.CampaignMapDefModel.GetDefinitions())
        {
            // Enum.Parse throws on an unknown reward type, so a misspelt type fails the test as
            // well.
            Assert.True(context.RewardsModel.GetRewardDefId(Enum.Parse<RewardType>(marker.reward_type), marker.reward_id) > 0, marker.id);
        }

        context.Dispose();
    }
}
