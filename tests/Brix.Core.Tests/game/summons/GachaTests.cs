/*
 * Tests the summoning machines: paid summons of one or ten, the free summon with its cooldown, and
 * the prices. Start gives the listed machines known seeds, so a test can repeat the draws with its
 * own generator and Pick, first for the star tier and then for the hero. A machine whose tiers
 * cannot all be drawn is refused before anything is paid, and a refusal is reported with a false
 * status, while an unknown machine id throws. The cooldown tests move the game clock by hand or by
 * frames and watch the ready and used events.
 */
using Brix.Core.Framework;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Summons;

public sealed class GachaTests
{
    private const int Seed = 48271;

    /// <summary>
    /// Both strings are lists of key:number pairs, stars with their chance and heroes with their
    /// weight. They have no effect when sheets is passed, because the ready sheets are used
    /// instead.
    /// </summary>
    private static TestGame Start(string chances = "1:30,3:70", string heroes = "knight:10,mage:30,paladin:5", TestSheets? sheets = null)
    {
        var game = TestGame.Start(sheets ?? SummonTestSheets.Create(chances, heroes, "1:100", "archer:1"));
        foreach (var defId in new[] { 1, 2, 3, 8, 9 })
        {
            // Each machine gets a different seed, machine 1 for example 48272, so a draw made on
            // the wrong machine's seed would show up.
            game.Context.SeedModel.SetSeed(SeedType.Gacha, defId, Seed + defId);
        }

        return game;
    }

    /// <summary>
    /// Reads the newest report, so it must be called right after a gacha summon; a different
    /// command in between would make the cast fail.
    /// </summary>
    private static GachaSummonCommandOutputData LastSummon(TestGame game) => (GachaSummonCommandOutputData)game.Reported[^1].Output;

    /// <summary>The weighted pick the draws make: the first index whose running total exceeds r.</summary>
    private static int Pick(int[] weights, int r)
    {
        var total = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            total += weights[i];
            // The comparison is strict. With weights 10 and 30, r = 9 gives index 0 and r = 10
            // gives index 1, and a weight of 0 adds nothing, so its index is never returned.
            if (total > r)
            {
                return i;
            }
        }

        throw new InvalidOperationException("r beyond the sum");
    }

    [Fact]
    public void Draws_replay_the_machines_seed_tier_then_hero_and_file_two_seed_entries_per_hero()
    {
        using var game = Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 90);

        game.Run(new GachaSummonCommandInputData { IsTen = true, GachaDefId = 1 });

        // Replayed here from the same seed: tiers 30/70 (1 and 3 stars), then knight 10 / mage 30 or paladin alone.
        var replay = new ParkMillerRandomGenerator(Seed + 1);
        var expected = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            var tier = Pick(new[] { 30, 70 }, replay.Int(0, 100));
            // A tier with one hero still uses up a draw. Pick then returns 0, and adding the
            // paladin's id turns that into the hero expected.
            expected.Add(tier == 0 ? new[] { SummonTestSheets.Knight, SummonTestSheets.Mage }[Pick(new[] { 10, 30 }, replay.Int(0, 40))] : Pick(new[] { 5 }, replay.Int(0, 5)) + SummonTestSheets.Paladin);
        }

        Assert.True(LastSummon(game).status);
        Assert.Equal(expected, game.Context.HeroModel.PlayerHeroes.Select(h => h.def_id));
        // Ten heroes with two draws each, tier and hero, make the 20 entries.
        Assert.Equal(20, game.LastEvents().Count(e => e.StartsWith("SeedChanged", StringComparison.Ordinal)));
        // The machine id is the last argument of GetSeed but the middle one of SetSeed.
        Assert.Equal(replay.Seed, game.Context.SeedModel.GetSeed(SeedType.Gacha, 0, 1));
        Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
    }

    /// <summary>
    /// Ten summons cost as much as nine single ones: 90 against 10, or 45 against 5. The energy
    /// rises by one per hero on machines 2 and 9 and not at all on machine 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10, 1, 0)]
    [InlineData(1, true, 90, 10, 0)]
    [InlineData(2, false, 5, 1, 1)]
    [InlineData(2, true, 45, 10, 10)]
    [InlineData(9, true, 45, 10, 10)]
    public void A_summon_pays_its_price_once_and_only_golden_machines_charge_the_energy_bar(int defId, bool ten, long price, int heroes, int energy)
    {
        var sheets = SummonTestSheets.Create("1:100", "knight:1", "1:100", "archer:1");
        // Gives the golden tutorial machine one tier with one hero, so that the row for machine 9
        // has something to draw.
        sheets.Rows["GachaChances"] += ",{\"id\":50,\"gacha_id\":\"GoldenSummonTutorial\",\"stars\":1,\"chance\":1}";
        sheets.Rows["GachaHeroes"] += ",{\"id\":50,\"gacha_id\":\"GoldenSummonTutorial\",\"hero_id\":\"mage\",\"weight\":1}";
        using var game = Start(sheets: sheets);
        var currency = defId == 1 ? GameCurrencyId.Gold : GameCurrencyId.Gem;
        // Tops the balance up to exactly price + 3, whatever the player starts with, so the 3 left
        // over prove a single payment.
        game.Wallet.CurrencyAdd(currency, price + 3 - game.Amount(currency));

        game.Run(new GachaSummonCommandInputData { IsTen = ten, GachaDefId = defId });

        Assert.True(LastSummon(game).status);
        Assert.Equal((3L, heroes, energy), (game.Amount(currency), game.Context.HeroModel.GetCount(), game.Context.EnergyBarModel.ChargedTo));
        Assert.All(game.Context.HeroModel.PlayerHeroes, h => Assert.Equal(1, h.GetStars()));
    }

    [Fact]
    public void Without_the_price_nothing_is_paid_drawn_or_seeded()
    {
        using var game = Start();
        // One gold short of the price of 90 for ten.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 89);
        var seed = game.Context.SeedModel.GetSeed(SeedType.Gacha, 0, 1);

        game.Run(new GachaSummonCommandInputData { IsTen = true, GachaDefId = 1 });

        Assert.False(LastSummon(game).status);
        Assert.Equal((89L, 0, seed), (game.Amount(GameCurrencyId.Gold), game.Context.HeroModel.GetCount(), game.Context.SeedModel.GetSeed(SeedType.Gacha, 0, 1)));
        Assert.DoesNotContain(game.LastEvents(), e => e.StartsWith("SeedChanged", StringComparison.Ordinal));
    }

    /// <summary>
    /// In turn: tier 2 has a chance but no hero, the chances add up to 0, the tier's one hero has
    /// weight 0, and the hero named does not exist.
    /// </summary>
    [Theory]
    [InlineData("1:30,2:70", "knight:10")]
    [InlineData("1:0", "knight:10")]
    [InlineData("1:100", "knight:0")]
    [InlineData("1:100", "nobody:5")]
    public void A_machine_with_a_tier_that_cannot_be_drawn_is_refused_before_it_charges(string chances, string heroes)
    {
        using var game = Start(chances, heroes);
        // Exactly the price of one summon, so the refusal below cannot come from a lack of gold.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 10);

        game.Run(new GachaSummonCommandInputData { GachaDefId = 1 });
        game.Run(new FreeGachaSummonCommandInputData { GachaDefId = 1 });

        Assert.False(((GachaSummonCommandOutputData)game.Reported[^2].Output).status);
        Assert.False(((FreeGachaSummonCommandOutputData)game.Reported[^1].Output).status);
        // Zero seconds left on the cooldown shows that the refused free summon did not start it.
        Assert.Equal((10L, 0, 0.0), (game.Amount(GameCurrencyId.Gold), game.Context.HeroModel.GetCount(), game.Context.GachasModel.SecondsToFreeGacha(Gacha.BasicSummon)));
    }

    [Fact]
    public void A_zero_tier_or_hero_weight_is_never_drawn_and_a_missing_or_off_tier_hero_is_skipped()
    {
        // The three-star tier has chance 0, which leaves one star. There the knight has weight 0,
        // the ghost is unknown and the paladin belongs to three stars, so the archer remains. The
        // 900 gold pays for ten rounds of ten.
        using var game = Start("3:0,1:100", "knight:0,ghost:50,paladin:40,archer:3");
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 900);

        for (var i = 0; i < 10; i++)
        {
            game.Run(new GachaSummonCommandInputData { IsTen = true, GachaDefId = 1 });
        }

        Assert.Equal(new[] { SummonTestSheets.Archer }, game.Context.HeroModel.PlayerHeroes.Select(h => h.def_id).Distinct());
    }

    [Fact]
    public void The_free_summon_counts_down_its_cooldown_from_the_claim_and_never_beyond_it()
    {
        using var game = Start();
        var gachas = game.Context.GachasModel;
        Assert.True(gachas.CheckFreeGacha(Gacha.BasicSummon));

        game.Run(new FreeGachaSummonCommandInputData { GachaDefId = 1 });
        Assert.True(((FreeGachaSummonCommandOutputData)game.Reported[^1].Output).status);
        Assert.Equal(1, game.Context.HeroModel.GetCount());
        var claimed = game.Host.CurrentTickDateTime;

        var remaining = new List<double>();
        // The cooldown is 600 seconds. At 599.5 half a second is left, at 600 and 700 nothing, and
        // a clock set 100 seconds before the claim gives 600 and not 700.
        foreach (var seconds in new[] { 0, 599.5, 600, 700, -100 })
        {
            game.Host.CurrentTickDateTime = claimed.AddSeconds(seconds);
            remaining.Add(gachas.SecondsToFreeGacha(Gacha.BasicSummon));
        }

        Assert.Equal(new[] { 600, 0.5, 0, 0, 600 }, remaining);
        game.Host.CurrentTickDateTime = claimed.AddSeconds(10);
        // Ten seconds after the claim the cooldown is still running, so the second free summon is
        // refused and adds no hero.
        game.Run(new FreeGachaSummonCommandInputData { GachaDefId = 1 });
        Assert.False(((FreeGachaSummonCommandOutputData)game.Reported[^1].Output).status);
        Assert.Equal(1, game.Context.HeroModel.GetCount());
    }

    [Fact]
    public void The_ready_event_fires_once_when_a_running_cooldown_ends_and_never_for_a_machine_already_free()
    {
        using var game = Start();
        var ready = new List<Gacha>();
        game.Context.EventAggregator.Register<GachasModel.OnFreeGachaReadyEvent>(e => ready.Add(e.GachaId));
        // No cooldown has been started, so these frames must pass without a ready event.
        game.Frames(3, 1.5f);
        Assert.Empty(ready);

        game.Run(new StartGachaTimerInput { GachaDefId = 1 });
        game.Frames(2, 1.5f);
        // The two frames before cover 3 seconds, well inside the 600. These 400 cover another 600,
        // so the cooldown ends on the way, and the frames after that must not raise the event
        // again.
        game.Frames(400, 1.5f);

        Assert.Equal(new[] { Gacha.BasicSummon }, ready);
    }

    [Fact]
    public void Starting_the_timer_restarts_the_cooldown_raises_the_used_event_and_survives_a_restart()
    {
        using var game = Start();
        var used = new List<Gacha>();
        game.Context.EventAggregator.Register<GachasModel.OnFreeGachaUsedEvent>(e => used.Add(e.GachaId));

        game.Run(new StartGachaTimerInput { GachaDefId = 1 });

        Assert.Equal(new[] { Gacha.BasicSummon }, used);
        using var again = game.Restart(SummonTestSheets.Create("1:30,3:70", "knight:10", "1:100", "archer:1"));
        Assert.Equal(600, again.Context.GachasModel.SecondsToFreeGacha(Gacha.BasicSummon));
        // Starting the timer sets the cooldown without giving a hero.
        Assert.Equal(0, again.Context.HeroModel.GetCount());
    }

    [Fact]
    public void A_price_naming_no_currency_is_free_and_the_tutorial_one_price_costs_nothing()
    {
        using var game = Start();
        var price = game.Context.GachasModel.GetPriceForOneGacha(Gacha.BasicSummonTutorial);

        Assert.Equal(0, price.Id);
        // The price has id 0, which names no currency, and CheckAmount accepts it without any
        // currency having been added.
        Assert.True(game.Context.PriceModel.CheckAmount(price));
        Assert.Equal(new Price(PriceType.Currencies, 1, 90), game.Context.GachasModel.GetPriceForTenGacha(Gacha.BasicSummonTutorial));
    }

    [Fact]
    public void An_unknown_machine_row_fails_and_the_failed_command_leaves_everything_as_it_was()
    {
        using var game = Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 10);

        // A row that does not exist is an error and throws, whereas a machine that cannot be drawn
        // merely answers with a false status.
        Assert.ThrowsAny<Exception>(() => game.Run(new GachaSummonCommandInputData { GachaDefId = 77 }));
        Assert.ThrowsAny<Exception>(() => game.Run(new StartGachaTimerInput { GachaDefId = 77 }));

        Assert.Equal((10L, 0), (game.Amount(GameCurrencyId.Gold), game.Context.HeroModel.GetCount()));
    }
}
