/*
 * Starts a headless game on the shipped definitions and plays a new player's first day through
 * commands and frames, so a sheet row that breaks quest generation or the first-day reward shows
 * up here.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

/// <summary>The shipped quest, login and first-day sheets work in a started game.</summary>
public sealed class CitySheetsTests
{
    [Fact]
    public void A_new_player_gets_quests_with_a_main_quest_per_set_and_can_claim_the_first_day_hero_after_a_day()
    {
        var host = new HeadlessGameHost(DataFolders.Shipped(), null, TestGame.Noon);
        var context = host.StartGame(out _);
        context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
        host.Frame(context, 1);
        var quests = context.DailyQuestsModelReadOnly;

        foreach (var set in new[] { QuestType.Daily, QuestType.Weekly, QuestType.Monthly })
        {
            // GetQuests leaves the main quest out, so its count is the number of quests the main
            // one waits for. An empty set would match at zero, hence the second check.
            var main = quests.GetMainQuest(set);
            Assert.Equal(quests.GetQuests(set).Count, main.SessionData.TargetProgress);
            Assert.True(main.SessionData.TargetProgress > 0);
        }

        context.CommandProcessor.Process(new TriggerFirstDayInput { DefId = TimedRewardsModel.FirstDayDefId }, false);
        // The day must pass after the trigger and before the claim. Heroes are counted after it,
        // so only the claim can explain the extra one.
        host.Frame(context, 24 * 3600);
        var heroes = context.HeroModel.PlayerHeroes.Count;
        context.CommandProcessor.Process(new ClaimTimedRewardInput { TimedRewardDefId = 1 }, false);
        Assert.Equal(heroes + 1, context.HeroModel.PlayerHeroes.Count);
        Assert.Equal(28, context.DefinitionsModel.DailyRewards.GetDefinitions().Count);
        context.Dispose();
    }
}
