/*
 * Guards what a new player starts with and how hard the campaign is, using the built-in sheets.
 * Some tests start a game, send SetStartDataInput and read the resulting models; others let
 * StageRunner fight stages at a given level and star count, or just check the rows. The first test
 * ties both together: it compares the squad a started game fields with StageRunner.StartSquad, so
 * that the difficulty tests measure the squad players really get.
 */
using Brix.Tests.Support;
using Brix.Core.Tests.Game;
using Brix.DataGen;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

public sealed class StartAndBalanceTests
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    [Fact]
    public void A_new_player_gets_the_start_squad_and_wins_the_first_stage_with_it()
    {
        // A fixed start time keeps the run independent of the real clock.
        var host = new HeadlessGameHost(BuiltInSheets.Load(), null, TestGame.Noon);
        var context = host.StartGame(out _);
        context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);

        Assert.Equal((2000L, 500L), (context.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold), context.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem)));
        Assert.Equal(1, context.CampaignModel.GetStageId());
        // One entry per squad place; places without a hero stay null, which the comparison with
        // StartSquad below relies on.
        var places = new string?[9];
        foreach (var slot in context.CampaignModel.Squad.SquadSlots.Where(s => s.HeroData != null))
        {
            // Positions count from 1 and the array from 0, so the knight expected at places[1]
            // stands on position 2.
            places[slot.SlotDefinition.position - 1] = slot.HeroData!.DefId;
        }

        // OfType drops the empty places and Order sorts by name, so this checks who is in the
        // squad; where they stand is checked next.
        Assert.Equal(new[] { "hero_archer", "hero_knight", "hero_priestess", "hero_wizard" }, places.OfType<string>().Order().ToArray());
        Assert.Equal("hero_knight", places[1]);
        Assert.Equal(places, StageRunner.StartSquad(Defs));
        context.Dispose();

        var start = Defs.StartDefModel.GetDefinitions()[0];
        // The fight is built from the places found above with the level and stars of the start
        // row, not from the player's own hero records.
        var squad = GameFightUtils.GetFightTeam(Defs, places, start.hero_level, start.hero_stars, null, 1);
        // Seed 11 is used for the enemies and again for the fight, so the outcome is the same on
        // every run.
        var enemies = GameFightUtils.GetCampaignEnemies(1, Defs, new MRandom(11));
        GameFightUtils.CalculateStage("Campaign 1", 1, squad, enemies, out var won, out _, out _, null, 11, Defs, new FightFactories());
        Assert.True(won);
    }

    [Fact]
    public void A_new_player_gets_the_start_avatar_and_the_level_one_icons_without_a_missing_row()
    {
        var host = new HeadlessGameHost(BuiltInSheets.Load(), null, TestGame.Noon);
        var context = host.StartGame(out _);
        // Opened before the start input, so that a lookup of a missing icon row during the start
        // is caught as well.
        using var log = new LogCapture("PlayerIcons");
        context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);

        var icons = context.DefinitionsModel.PlayerIconsDefModel;
        var avatar = icons.GetDefinition(context.DefinitionsModel.ConstantDefModel.Constants.new_player_avatar, false, true)!;
        Assert.Equal(avatar.def_id, context.PlayerModel.GetAvatarId());
        Assert.Equal("PortraitKnight", avatar.icon);
        var firstIcons = icons.GetDefinitions().Where(i => i.unlocked_by_level == 1).ToList();
        Assert.Equal(4, firstIcons.Count);
        Assert.All(firstIcons, i => Assert.True(context.PlayerIconsModel.HasIcon(i.def_id)));
        // The avatar has to be among the icons the player owns from level 1.
        Assert.Contains(avatar, firstIcons);
        // Checked last, so the lookups made by the checks above must not have logged anything
        // either.
        Assert.Empty(log.Entries);
        context.Dispose();
    }

    [Fact]
    public void Every_collectible_hero_has_one_player_icon_of_its_portrait_unlocked_by_the_start_or_by_the_hero()
    {
        var heroes = Defs.HeroDefModel.GetDefinitions().Where(h => h.id!.StartsWith("hero_", StringComparison.Ordinal)).ToList();
        var icons = Defs.PlayerIconsDefModel.GetDefinitions();

        // Equal counts, together with the single match per hero below, leave no room for an icon
        // without a hero.
        Assert.Equal(heroes.Count, icons.Count);
        foreach (var hero in heroes)
        {
            var icon = Assert.Single(icons, i => i.icon == hero.icon);
            Assert.True(icon.available_for_player);
            // Equality binds tighter than ^, so exactly one side must hold: an icon unlocked both
            // by its hero and by level 1 fails, and so does one unlocked by neither.
            Assert.True(icon.unlocked_by_hero == hero.def_id ^ icon.unlocked_by_level == 1, hero.id);
        }
    }

    [Fact]
    public void Every_stage_is_won_by_the_start_squad_at_its_intended_level()
    {
        var runner = new StageRunner(Defs);
        // Each stage gives its intended level and that level its stars. The lost stages are
        // collected and not asserted one by one, so a failure lists them all.
        var lost = Enumerable.Range(1, CampaignSheets.StageCount)
            .Where(stage => !runner.Wins(CampaignSheets.IntendedLevel(stage), GrowthSheets.StarsFor(CampaignSheets.IntendedLevel(stage)), stage))
            .ToList();
        Assert.True(lost.Count == 0, "lost at the intended level: " + string.Join(",", lost));
    }

    // Points of the measured curve: early stages fall to a new squad, later ones need levels and stars.
    [Theory]
    [InlineData(1, 2, 30)]
    [InlineData(10, 24, 60)]
    [InlineData(30, 75, 120)]
    [InlineData(60, 150, 210)]
    [InlineData(90, 225, 290)]
    public void The_squad_reaches_at_least_its_levels_stages_and_not_far_beyond(int level, int reachable, int beyond)
    {
        // For level 10 the squad must reach a stage from 24 to 59, as InRange includes both ends,
        // and stage 60 itself is then fought and must be lost.
        var runner = new StageRunner(Defs);
        var stars = GrowthSheets.StarsFor(level);
        var reached = runner.Reached(level, stars);
        Assert.InRange(reached, reachable, beyond - 1);
        Assert.False(runner.Wins(level, stars, beyond));
    }

    // A storage that starts over its limit never refills and its counter reads like "50/3".
    [Theory]
    [InlineData("default")]
    [InlineData("late")]
    public void Every_start_holds_no_more_entrance_tickets_than_their_storage_takes(string startId)
    {
        using var game = new BuiltInGame();
        game.Run(new SetStartDataInput { StartDefId = game.Defs.StartDefModel.GetDefinitions().Single(s => s.id == startId).def_id });

        // An entrance names its ticket by a currency's text id, so the currency row is looked up
        // to read the amount held. Holding exactly the capacity is fine: 3 of 3 passes, 4 of 3 is
        // listed with both numbers.
        var over = game.Defs.EntranceDefModel.GetDefinitions()
            .Select(e => (e.item_id, Held: game.Amount(GameCurrency.Get(game.Defs.CurrencyDefModel.GetDefinition(e.item_id, false, true)!.def_id)), Storage: game.Context.EntrancesModel.GetStorageCapacity(e)))
            .Where(t => t.Held > t.Storage)
            .ToList();
        Assert.Empty(over);
    }

    // The squad stops at level 10 until each hero advances; gold for it comes from the campaign, the stones must not hold it there.
    [Fact]
    public void The_start_squad_advances_past_level_ten_on_the_start_stones_and_the_first_level_up_quest()
    {
        using var game = new BuiltInGame();
        game.Run(new SetStartDataInput { StartDefId = 1 });
        // Enough gold that the level cap, and not the price, ends the loop below.
        game.Context.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 20000);
        var squad = game.Context.CampaignModel.Squad.GetHeroesList();
        foreach (var hero in squad)
        {
            // The input does the work in the condition; the loop ends when a level-up is refused
            // with null.
            while (game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId }) != null)
            {
            }
        }

        // Exactly 10 shows that the cap stopped them; a hero that ran out of gold earlier would
        // fail here.
        Assert.All(squad, h => Assert.Equal(10, h.GetLevel()));
        var quests = game.Context.DailyQuestsModel;
        // The level-ups just made are what completes this daily quest, so it can be claimed only
        // after the loop.
        var levelUps = quests.GetQuests(QuestType.Daily).Single(q => q.QuestObjective == QuestObjective.LevelUp).DefData.def_id;
        Assert.NotNull(game.Run(new ClaimDailyQuestInput { DefId = levelUps, Rewards = new List<Reward> { quests.GetReward(levelUps) } }));
        // The stones from the start and the quest reward come to 150 together, which has to pay
        // for advancing all the heroes below.
        Assert.Equal(150, game.Amount(GameCurrencyId.HeroStone));

        foreach (var hero in squad)
        {
            game.Run(new AdvanceHeroCommandInputData { HeroInstId = hero.InstId });
            // The result of the advance is not looked at; this level-up proves it, since without
            // it the hero would still be refused at 10.
            Assert.NotNull(game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId }));
        }

        Assert.All(squad, h => Assert.Equal(11, h.GetLevel()));
    }

    [Fact]
    public void Better_heroes_at_the_same_level_go_further()
    {
        int level = 30, stars = GrowthSheets.StarsFor(level);
        var start = new StageRunner(Defs).Reached(level, stars);
        // Level and stars are the same as for the start squad, so the difference comes from the
        // heroes alone.
        var legendary = new StageRunner(Defs, StageRunner.LegendarySquad).Reached(level, stars);
        // The lead must be more than 10 stages: if the start squad reaches 80, this one has to
        // reach at least 91.
        Assert.True(legendary > start + 10, "five-star squad reached " + legendary + ", start squad " + start);
    }

    [Fact]
    public void The_vip_guild_quest_coefficient_is_a_bonus_that_grows_a_little_per_level()
    {
        // The quest rules add 1 to it: a multiplier written here would double guild quest rewards from VIP 1.
        var rows = Defs.VIPPermaBenefits.GetDefinitions();
        // A value of 0.1 makes the rewards 1.1 times as large; the upper bound of 0.5 keeps them
        // at 1.5 times or less.
        Assert.All(rows, r => Assert.InRange(r.guildquestcoef, 0.0, 0.5));
        // Ordered by row id, the values must already be sorted. Equal neighbours pass, such as
        // 0.05, 0.05, 0.1, but a drop from one level to the next fails.
        Assert.Equal(rows.OrderBy(r => r.def_id).Select(r => r.guildquestcoef), rows.Select(r => r.guildquestcoef).Order());
    }
}
