/*
 * Runs shard stacks, and the commands that summon from them or sell them, through a whole test
 * game. Start builds the sheets, starts the game and fixes the shard seed; a test then fills
 * stacks directly through the shard model and runs a command. The result is read from the stack,
 * the hero list, the gold balance, the raised events and the event log. Refusals are checked by
 * comparing state, because a refused command leaves everything as it was instead of throwing.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Summons;

public sealed class ShardTests
{
    private const int KnightShard = 7;
    private const int FireShard = 8;
    private const int BladeShard = 9;
    private const int HeroicShard = 10;

    /// <summary>
    /// The capacity is the hero storage size at level 0, and extraOutcomes is pasted behind the
    /// last "ShardChances" row, so it must begin with a comma.
    /// </summary>
    private static TestGame Start(int capacity = 500, bool debugCommands = false, string? extraOutcomes = null)
    {
        var game = TestGame.Start(Sheets(capacity, extraOutcomes), debugCommands: debugCommands);
        // Set after the game has started and before any summon, so the shard draws are the same on
        // each run.
        game.Context.SeedModel.SetSeed(SeedType.Shard, 0, 777);
        return game;
    }

    private static TestSheets Sheets(int capacity = 500, string? extraOutcomes = null)
    {
        var sheets = SummonTestSheets.Create("1:100", "knight:1");
        // "amount" is the number of shards one hero costs: 30 for the knight, 10 for fire, 5 for
        // heroic. Fire sells for 0 gold, which lets a sale succeed without paying.
        sheets.Rows["Shards"] = """
            {"id_shard":"shard_knight","def_id":7,"stars":1,"target_id":"knight","type":"Hero","name":"knight_shard","description":"knight_desc","amount":30,"sprite":"shard_s","sell_price_type":"gold","sell_price_amount":2},
            {"id_shard":"shard_fire","def_id":8,"element":"Fire","type":"Hero","name":"fire_shard","amount":10,"sprite":"fire_s","sell_price_type":"gold","sell_price_amount":0},
            {"id_shard":"shard_blade","def_id":9,"target_id":"sword","type":"Weapon","name":"blade_shard","amount":5,"sell_price_type":"gold","sell_price_amount":1},
            {"id_shard":"shard_heroic","def_id":10,"stars":3,"type":"Hero","name":"heroic_shard","amount":5}
            """;
        // The knight outcome names its hero, while the fire and heroic outcomes only filter by
        // stars or element and leave the hero to a draw. The blade row names no shard.
        sheets.Rows["ShardChances"] = """
            {"id":"shard_knight","def_id":1,"random_star_hero_shard_id":"shard_knight","stars":1,"target_id":"knight","weight":1},
            {"id":"shard_fire","def_id":2,"random_star_hero_shard_id":"shard_fire","stars":1,"element":"Fire","weight":1},
            {"id":"shard_blade","def_id":3,"stars":2},
            {"id":"shard_heroic","def_id":4,"random_star_hero_shard_id":"shard_heroic","stars":3,"target_stars":5,"weight":1}
            """ + (extraOutcomes ?? string.Empty);
        // The two dollar signs keep single braces as plain JSON, so only the doubled braces around
        // capacity are filled in.
        sheets.Rows["HeroStorageLevels"] = $$"""{"id":1,"level":0,"capacity":{{capacity}}}""";
        return sheets;
    }

    /// <summary>
    /// Reading also empties the log, so a second call sees only what was logged in between.
    /// </summary>
    private static List<string> Entries(TestGame game) => game.Context.EventsLogger.ClearAndReturnLog().Select(TestGame.Describe).ToList();

    [Fact]
    public void Adding_to_an_untouched_stack_stores_logs_builds_a_view_and_reports_the_change()
    {
        using var game = Start();
        var shards = game.Context.ShardModel;
        var changes = new List<(int, long, long, bool)>();
        game.Context.EventAggregator.Register<ShardModel.OnShardChangedEvent>(e => changes.Add((e.ShardData.def_id, e.Amount, e.BeforeAmount, e.Added)));
        // Drops what the start logged, so the assertion below sees the two calls alone.
        game.Context.EventsLogger.ClearAndReturnLog();

        shards.AddAmount(KnightShard, 5);
        // Zero does not count as an addition: it is logged as a removal of 0 and reported with
        // Added false and a before amount of 5.
        shards.AddAmount(KnightShard, 0);

        var log = game.Context.EventsLogger.ClearAndReturnLog();
        // An entry that is not an addition is cast to a removal, so any other kind of entry fails
        // the test here.
        Assert.Equal(new[] { ("ShardAdded", 5L), ("ShardRemoved", 0L) }, log.Select(l => (l.EventName, l is ShardAddedEventLog a ? a.Amount : ((ShardRemovedEventLog)l).Amount)));
        Assert.Equal(new[] { (KnightShard, 5L, 0L, true), (KnightShard, 0L, 5L, false) }, changes);
        var view = Assert.Single(shards.PlayerShardsReadOnly);
        Assert.Equal((5L, 1, "shard_knight", 30L, ShardType.Hero), (view.GetAmount(), view.PresentationStars, view.DefId, view.SummonAmount, view.ShardType));
    }

    [Fact]
    public void Untouched_stacks_hold_nothing_and_display_copies_never_join_the_players_list()
    {
        using var game = Start();
        var shards = game.Context.ShardModel;

        // The copy holds its own 7 shards, while the player's amount for the same shard stays 0.
        var copy = shards.CreateNewShardData(FireShard, 7);

        Assert.Equal((0L, 7L, 0), (shards.GetShardAmount(FireShard), copy.GetAmount(), shards.PlayerShardsReadOnly.Count));
        // An id without a row gives an empty stack, not null.
        Assert.True(shards.GetShardById(0).IsEmpty);
        // The sheet gives this shard one star, but a stack the player never touched shows 0.
        Assert.Equal(0, shards.GetShardById(KnightShard).PresentationStars);
    }

    /// <summary>
    /// Each hero costs 30 shards: 3 heroes take 90 of 95 and leave 5, and 1 hero may empty a stack
    /// of exactly 30. Four would need 120, and the request is refused whole instead of being cut
    /// down to the 3 that could be paid.
    /// </summary>
    [Theory]
    [InlineData(3, 95, 5, 3)]
    [InlineData(4, 95, 95, 0)]
    [InlineData(1, 30, 0, 1)]
    [InlineData(0, 95, 95, 0)]
    [InlineData(-2, 95, 95, 0)]
    public void A_summon_takes_the_shards_of_each_hero_and_refuses_more_than_the_stack_or_fewer_than_one(int heroes, long held, long left, int summoned)
    {
        using var game = Start();
        game.Context.ShardModel.AddAmount(KnightShard, held);

        game.Run(new SummonFromShardCommandInputData { ShardDefId = KnightShard, Amount = heroes });

        Assert.Equal((left, summoned), (game.Context.ShardModel.GetShardAmount(KnightShard), game.Context.HeroModel.GetCount()));
        Assert.All(game.Context.HeroModel.PlayerHeroes, h => Assert.Equal(SummonTestSheets.Knight, h.def_id));
    }

    [Fact]
    public void A_summon_reports_its_heroes_before_the_shards_go_and_draws_twice_per_hero()
    {
        using var game = Start();
        game.Context.ShardModel.AddAmount(KnightShard, 60);
        // Both handlers write to one list, which is what makes the order between the two event
        // types visible.
        var order = new List<string>();
        game.Context.EventAggregator.Register<HeroModel.OnHeroesAddedEvent>(e => order.Add("heroes " + e.HeroSource + " " + e.Gacha));
        game.Context.EventAggregator.Register<ShardModel.OnShardChangedEvent>(e => order.Add("shards " + e.Amount));

        game.Run(new SummonFromShardCommandInputData { ShardDefId = KnightShard, Amount = 2 });

        Assert.Equal(new[] { "heroes Shard 0", "shards -60" }, order);
        // Two draws for each of the 2 heroes, even though this shard has a single outcome with a
        // single hero.
        Assert.Equal(4, game.LastEvents().Count(e => e.StartsWith("SeedChanged", StringComparison.Ordinal)));
        Assert.Equal("ShardRemoved", game.LastEvents()[^1]);
    }

    [Fact]
    public void A_filtered_outcome_draws_only_player_heroes_of_its_stars_and_element_and_target_stars_lift_the_hero()
    {
        using var game = Start();
        game.Context.ShardModel.AddAmount(FireShard, 200);
        game.Context.ShardModel.AddAmount(HeroicShard, 10);

        // 20 heroes at 10 shards use up the 200 held; the heroic summon below uses 2 times 5.
        game.Run(new SummonFromShardCommandInputData { ShardDefId = FireShard, Amount = 20 });
        game.Run(new SummonFromShardCommandInputData { ShardDefId = HeroicShard, Amount = 2 });

        var heroes = game.Context.HeroModel.PlayerHeroes;
        // The knight and the mage are the one-star Fire heroes; the archer has one star too but is
        // Water. Sorting makes the check independent of draw order, but both must turn up within
        // the 20 draws, which the fixed seed keeps repeatable.
        Assert.Equal(new[] { SummonTestSheets.Knight, SummonTestSheets.Mage }, heroes.Take(20).Select(h => h.def_id).Distinct().Order());
        Assert.All(heroes.Take(20), h => Assert.Equal(1, h.GetStars()));

        // The three-star filter leaves out the enemy kind of the same stars.
        Assert.All(heroes.Skip(20), h => Assert.Equal((SummonTestSheets.Paladin, 5), (h.def_id, h.GetStars())));
    }

    /// <summary>
    /// With capacity 2 and the archer stored, one more hero would fit but two do not, and the
    /// summon is refused whole. The weapon shard is refused even there, where its single hero would
    /// have had room and its 50 shards cover the price of 5.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_summon_without_storage_room_or_from_a_weapon_shard_changes_nothing(int capacity)
    {
        using var game = Start(capacity);
        game.Context.HeroModel.AddNewHero(SummonTestSheets.Archer, 1, 1);
        game.Context.ShardModel.AddAmount(KnightShard, 90);
        game.Context.ShardModel.AddAmount(BladeShard, 50);
        // Taken before the two commands, so an equal count afterwards shows that refused commands
        // are not reported.
        var reported = game.Reported.Count;

        game.Run(new SummonFromShardCommandInputData { ShardDefId = KnightShard, Amount = 2 });
        game.Run(new SummonFromShardCommandInputData { ShardDefId = BladeShard, Amount = 1 });

        Assert.Equal((90L, 50L, 1, reported), (game.Context.ShardModel.GetShardAmount(KnightShard), game.Context.ShardModel.GetShardAmount(BladeShard), game.Context.HeroModel.GetCount(), game.Reported.Count));
    }

    [Fact]
    public void A_shard_whose_outcome_finds_no_hero_is_refused_before_anything_is_taken()
    {
        // Gives the heroic shard a second outcome of equal weight that asks for four stars, which
        // no hero in the sheets has. The summon is refused although the three-star outcome could
        // be filled.
        using var game = Start(extraOutcomes: """,{"id":"shard_heroic_b","def_id":5,"random_star_hero_shard_id":"shard_heroic","stars":4,"weight":1}""");
        game.Context.ShardModel.AddAmount(HeroicShard, 5);

        game.Run(new SummonFromShardCommandInputData { ShardDefId = HeroicShard, Amount = 1 });

        Assert.Equal((5L, 0), (game.Context.ShardModel.GetShardAmount(HeroicShard), game.Context.HeroModel.GetCount()));
    }

    /// <summary>
    /// 15 knight shards at 2 gold pay 30 and leave 25. The whole fire stack can be sold for
    /// nothing, while 11 out of 10 is refused without selling the 10. Gold is compared as a full
    /// balance, so the game must start with none.
    /// </summary>
    [Theory]
    [InlineData(KnightShard, 40, 15, 25, 30)]
    [InlineData(FireShard, 40, 40, 0, 0)]
    [InlineData(KnightShard, 10, 11, 10, 0)]
    [InlineData(KnightShard, 10, 0, 10, 0)]
    [InlineData(KnightShard, 10, -5, 10, 0)]
    public void A_sale_pays_the_price_of_each_shard_and_refuses_more_than_held_or_fewer_than_one(int shard, long held, long sold, long left, long gold)
    {
        using var game = Start();
        game.Context.ShardModel.AddAmount(shard, held);

        game.Run(new SellShardCommandInputData { ShardDefId = shard, Amount = sold });

        Assert.Equal((left, gold), (game.Context.ShardModel.GetShardAmount(shard), game.Amount(GameCurrencyId.Gold)));
    }

    [Fact]
    public void Stacks_survive_a_restart_and_the_stacks_of_earlier_versions_load_into_the_list()
    {
        using var game = Start();
        game.Context.ShardModel.AddAmount(FireShard, 4);
        game.Run(new SellShardCommandInputData { ShardDefId = FireShard, Amount = 1 });
        using (var again = game.Restart(Sheets()))
        {
            Assert.Equal(new[] { (FireShard, 3L) }, again.Context.ShardModel.PlayerShardsReadOnly.Select(s => (s.def_id, s.GetAmount())));
        }

        // The older form maps shard ids to amounts. Validate moves the entries into the list in
        // key order and then clears the map.
        var record = new ShardsSessionData { Stacks = new SortedDictionary<int, long> { [KnightShard] = 12, [FireShard] = 3 } };
        record.Validate();

        Assert.Equal(new[] { (KnightShard, 12L), (FireShard, 3L) }, record.Shards.Select(s => (s.DefId, s.Amount)));
        Assert.Null(record.Stacks);
        // A negative amount is rejected as invalid data, not loaded as zero.
        Assert.Throws<InvalidDataException>(() => new ShardsSessionData { Stacks = new SortedDictionary<int, long> { [KnightShard] = -1 } }.Validate());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_random_shard_grant_exists_only_with_the_debug_commands(bool debugCommands)
    {
        using var game = Start(debugCommands: debugCommands);

        game.Context.EventsLogger.ClearAndReturnLog();

        game.Run(new AddRandomShardCommandInputData());

        // Without the debug grants the command is unknown: nothing runs and nothing is reported.
        Assert.Equal(debugCommands ? new[] { 100L } : Array.Empty<long>(), game.Context.ShardModel.PlayerShardsReadOnly.Select(s => s.GetAmount()));
        // The grant of 100 shards is reported as one command.
        Assert.Equal(debugCommands ? 1 : 0, game.Reported.Count);
        // With nothing reported there is no last command to look at, so that case reads the log
        // itself. Even the real grant must leave the logged seeds untouched.
        Assert.DoesNotContain(debugCommands ? game.LastEvents() : Entries(game), e => e.StartsWith("SeedChanged", StringComparison.Ordinal));
    }
}
