using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class RewardTests
{
    [Fact]
    public void A_multiple_multiplies_the_grant_but_not_the_reported_reward()
    {
        using var game = TestGame.Start();
        var added = new List<RewardsModel.RewardAddedEvent>();
        game.Context.EventAggregator.Register<RewardsModel.RewardAddedEvent>(added.Add);

        game.Context.RewardsModel.Add(Reward.GetCurrencyReward(GameCurrencyId.Gold, 100), RewardsModel.RewardSource.Campaign, 2);

        Assert.Equal(200, game.Amount(GameCurrencyId.Gold));
        var one = Assert.Single(added);
        Assert.Equal((100L, RewardsModel.RewardSource.Campaign), (one.Reward.Amount, one.RewardSource));
    }

    [Fact]
    public void Heroes_beyond_the_storage_go_to_the_mail_badge()
    {
        var sheets = new TestSheets();
        sheets.Rows["HeroStorageLevels"] = """{"id":1,"level":0,"capacity":2}""";
        using var game = TestGame.Start(sheets);
        var heroes = 0;
        var added = 0;
        game.Context.EventAggregator.Register<RewardsModel.HeroRewardAddedEvent>(_ => heroes++);
        game.Context.EventAggregator.Register<RewardsModel.RewardAddedEvent>(e => added += e.Reward.Amount == 3 ? 1 : 100);

        game.Context.RewardsModel.Add(new Reward(RewardType.Heroes, 101, 3), RewardsModel.RewardSource.Mail, 1);

        Assert.Equal(2, game.Context.HeroModel.GetCount());
        Assert.Equal((2, 2), (heroes, added));
        Assert.True(game.Context.NotificationModel.HasRewardsSentToMail);
    }

    [Fact]
    public void A_hero_from_a_claimed_mail_is_applied_by_the_game_alone_computed_stored_and_reported()
    {
        using var game = TestGame.Start();
        var rewarded = new List<int>();
        game.Context.EventAggregator.Register<RewardsModel.HeroRewardAddedEvent>(e => rewarded.Add(e.HeroInstId));

        game.Context.AppMailsModel.UseMailRewards(new TestMails { [1] = [new Reward(RewardType.Heroes, 102, 1)] });
        game.Run(new ClaimMailCommandInputData { AppMailIds = [1] });

        var hero = Assert.Single(game.Context.HeroModel.PlayerHeroes);
        Assert.Equal((102, 1, hero.InstId), (hero.def_id, hero.GetLevel(), Assert.Single(rewarded)));
        Assert.True(hero.Power > 0);
        Assert.Contains("HeroAdded", game.LastEvents());
    }

    [Fact]
    public void A_hero_reward_of_an_unknown_hero_fails_in_its_command_and_is_undone()
    {
        using var game = TestGame.Start();
        game.Context.CommandProcessor.AddCommand<GrantInput, GrantCommand>();
        Assert.ThrowsAny<Exception>(() => game.Run(new GrantInput(new[] { Reward.GetCurrencyReward(GameCurrencyId.Gold, 5), new Reward(RewardType.Heroes, 999, 1) })));
        Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(game.Context.HeroModel.PlayerHeroes);
        Assert.Equal(1, game.Context.InstanceIdModel.AutoIncrement);
    }

    [Theory]
    [InlineData(RewardType.Heroes)]
    [InlineData(RewardType.Weapons)]
    public void Units_with_multiple_zero_change_nothing(RewardType type)
    {
        using var game = TestGame.Start();
        var raised = 0;
        game.Context.EventAggregator.Register<RewardsModel.RewardAddedEvent>(_ => raised++);
        game.Context.RewardsModel.Add(new Reward(type, type == RewardType.Heroes ? 101 : 201, 4), RewardsModel.RewardSource.Mail, 0);
        Assert.Equal(0, raised);
        Assert.Equal(1, game.Context.InstanceIdModel.AutoIncrement);
    }

    [Theory]
    [InlineData("Gold")]
    [InlineData("")]
    [InlineData("WeaponsRandom")]
    public void A_list_with_a_bad_reward_is_refused_before_anything_is_granted(string badType)
    {
        using var game = TestGame.Start();
        var rewards = new[]
        {
            Reward.GetCurrencyReward(GameCurrencyId.Gold, 100),
            new Reward { Type = badType, TypeId = 201, Amount = 1 },
        };

        Assert.ThrowsAny<Exception>(() => game.Context.RewardsModel.Add(rewards, RewardsModel.RewardSource.Mail, 1));
        Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(game.Context.EventsLogger.ClearAndReturnLog());
    }

    [Fact]
    public void Items_shards_and_icons_go_to_their_storages()
    {
        using var game = TestGame.Start();
        var rewards = game.Context.RewardsModel;
        rewards.Add(new[] { new Reward(RewardType.Items, 401, 2), new Reward(RewardType.Shards, 7, 3), new Reward(RewardType.PlayerIcons, 503, 9) }, RewardsModel.RewardSource.Mail, 2);
        Assert.Equal(4, game.Context.ItemModel.GetAmount(401));
        Assert.Equal(6, game.Context.ShardModel.GetShardAmount(7));
        Assert.True(game.Context.PlayerIconsModel.HasIcon(503));
    }

    [Fact]
    public void Reward_ids_and_icons_come_from_the_sheet_of_their_type()
    {
        using var game = TestGame.Start();
        var rewards = game.Context.RewardsModel;
        Assert.Equal(203, rewards.GetRewardDefId(RewardType.Weapons, "bow"));
        Assert.Equal(0, rewards.GetRewardDefId(RewardType.Heroes, "bow"));
        Assert.Equal(new Reward(RewardType.Currencies, 2, 7), Reward.CreateReward(rewards, "gem", "Currencies", 7));
        Assert.Equal(new SpriteSourceData(null, "archer_i"), rewards.GetRewardIcon(new Reward(RewardType.Heroes, 102, 1)));
        Assert.Equal(new SpriteSourceData("items", "boots_i"), rewards.GetRewardIcon(new Reward(RewardType.Items, 401, 1)));
        Assert.Equal(default, rewards.GetRewardIcon(new Reward(RewardType.WeaponsRandom, 301, 1)));
    }

    [Theory]
    [InlineData(5, 5, 7, 5, 0)]
    [InlineData(0, 0, 7, 7, 0)]
    [InlineData(3, 6, 7, -1, 1)]
    public void A_level_from_a_range(int min, int max, int fallback, int expected, int draws)
    {
        using var game = TestGame.Start();
        var generator = new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Campaign, 0);
        game.Context.EventsLogger.ClearAndReturnLog();

        var level = game.Context.RewardsModel.GenerateRandomLevel(generator, fallback, new LevelRange(min, max));

        if (expected >= 0)
        {
            Assert.Equal(expected, level);
        }
        else
        {
            Assert.InRange(level, min, max);
        }

        var campaignDraws = game.Context.EventsLogger.ClearAndReturnLog().Count - (draws > 0 ? 2 : 0);
        Assert.Equal(draws, campaignDraws);
    }

    [Theory]
    [InlineData(2, 4, 6)]
    [InlineData(0, 0, 3)]
    public void Random_weapons_draw_an_index_then_a_level_per_unit(int min, int max, int draws)
    {
        using var game = TestGame.Start();
        var generator = new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Campaign, 0);
        generator.GetRandomInt(0, 2);
        game.Context.EventsLogger.ClearAndReturnLog();

        var rewards = game.Context.RewardsModel.GenerateRandomRewards(generator, new Reward(RewardType.WeaponsRandom, 301, 3, 9), new LevelRange(min, max));

        Assert.Equal(3, rewards.Count);
        Assert.All(rewards, r => Assert.Contains(r.TypeId, new[] { 201, 202 }));
        Assert.All(rewards, r => Assert.Equal(RewardType.Weapons, r.RewardType));
        Assert.All(rewards, r => Assert.Equal(1, r.Amount));
        Assert.All(rewards, r => Assert.InRange(r.Level, max == 0 ? 9 : min, max == 0 ? 9 : max));
        Assert.Equal(draws, game.Context.EventsLogger.ClearAndReturnLog().Count);
    }

    [Fact]
    public void A_random_weapon_row_without_candidates_fails_before_any_draw()
    {
        using var game = TestGame.Start();
        var generator = new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Campaign, 0);
        Assert.Throws<InvalidOperationException>(() => game.Context.RewardsModel.GenerateRandomRewards(generator, new Reward(RewardType.WeaponsRandom, 302, 2), null));
        Assert.Empty(game.Context.EventsLogger.ClearAndReturnLog());
    }

    [Fact]
    public void The_dictionary_merges_equal_rewards_treating_level_zero_as_one()
    {
        var dictionary = new RewardsDictionary();
        dictionary.AddRewards(new[]
        {
            new Reward(RewardType.Heroes, 101, 1, 2),
            Reward.GetCurrencyReward(GameCurrencyId.Gold, 10),
            new Reward(RewardType.Currencies, 1, 5, 1),
            new Reward(RewardType.Heroes, 101, 1, 3),
        });

        Assert.Equal(new[] { RewardType.Heroes, RewardType.Currencies }, dictionary.Types);
        Assert.Equal(
            new[] { new Reward(RewardType.Heroes, 101, 1, 2), new Reward(RewardType.Heroes, 101, 1, 3), new Reward(RewardType.Currencies, 1, 15, 1) },
            dictionary.ToList());
        Assert.True(dictionary.HasRewards());
        Assert.Throws<FormatException>(() => dictionary.AddReward(new Reward { Type = "heroes", TypeId = 1, Amount = 1 }));
    }

    private sealed class GrantInput(Reward[] rewards) : QuillMoor.Common.ICommandInputData
    {
        public Reward[] Rewards { get; } = rewards;

        public string GetCommandName() => "test:grant";
    }

    private sealed class GrantCommand : GameCommand
    {
        public override QuillMoor.Common.ICommandOutputData ExecuteInputData(GameContext gameContext, QuillMoor.Common.ICommandInputData actionData)
        {
            gameContext.RewardsModel.Add(((GrantInput)actionData).Rewards, RewardsModel.RewardSource.Mail, 1);
            return new CommandOutputData();
        }
    }
}
