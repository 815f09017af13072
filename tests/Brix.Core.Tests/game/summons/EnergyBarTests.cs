/*
 * Tests the energy bar from charging to the summon it pays for. AddEnergy fills ChargedTo, and the
 * summon command spends 100 of it on one hero drawn from the EnergyBarHeroes pool. The draw uses a
 * seed of its own, which Start fixes so that a test can replay it with a second generator. The
 * remaining tests cover the ways a summon can be turned down or fail and what then happens to the
 * charge.
 */
using Brix.Core.Framework;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Summons;

public sealed class EnergyBarTests
{
    private const int Seed = 99991;

    /// <summary>
    /// Knight, archer and paladin have weights 1, 0 and 3 by default. The VIP rows added below make
    /// level 1 the one with the energy bar benefit, and capacity sets the hero storage for level 0.
    /// </summary>
    private static TestGame Start(string pool = """{"def_id":1,"hero_id":"knight","weight":1},{"def_id":2,"hero_id":"archer","weight":0},{"def_id":3,"hero_id":"paladin","weight":3}""", int capacity = 500)
    {
        var sheets = SummonTestSheets.Create("1:100", "knight:1", "1:100", "archer:1");
        sheets.Rows["EnergyBarHeroes"] = pool;
        sheets.Rows["VIP"] += """,{"id":"vip_1","def_id":2,"level":1}""";
        sheets.Rows["VIPPermaBenefits"] += """,{"id":"vip_1","def_id":2,"energybar":true}""";
        sheets.Rows["HeroStorageLevels"] = $$"""{"id":1,"level":0,"capacity":{{capacity}}}""";
        var game = TestGame.Start(sheets);
        game.Context.SeedModel.SetSeed(SeedType.Energy_Bar, 0, Seed);
        return game;
    }

    /// <summary>
    /// Without the benefit 130 is cut to 100 and the summon leaves 0. With it the full 130 stays
    /// and 130 - 100 = 30 remains.
    /// </summary>
    [Theory]
    [InlineData(false, 130, 100, 0)]
    [InlineData(true, 130, 130, 30)]
    [InlineData(true, 100, 100, 0)]
    public void The_charge_stops_at_one_full_bar_unless_the_vip_level_grants_more(bool benefit, int added, int charged, int afterSummon)
    {
        using var game = Start();
        game.SetVipLevel(benefit ? 1 : 0);
        var changes = 0;
        game.Context.EventAggregator.Register<EnergyBarModel.OnEnergyBarChangedEvent>(_ => changes++);

        game.Context.EnergyBarModel.AddEnergy(added);
        Assert.Equal(charged, game.Context.EnergyBarModel.ChargedTo);
        // Adding 5 to a capped bar, or 0 to any bar, changes nothing and must raise no event. The
        // two counted changes are the first charge and the summon.
        game.Context.EnergyBarModel.AddEnergy(benefit ? 0 : 5);
        game.Run(new EnergyBarSummonCommandInput());

        Assert.Equal((afterSummon, 1, 2), (game.Context.EnergyBarModel.ChargedTo, game.Context.HeroModel.GetCount(), changes));
    }

    [Fact]
    public void A_summon_draws_by_pool_weight_on_its_own_seed_and_reports_the_energy_bar_source()
    {
        using var game = Start();
        HeroModel.OnHeroesAddedEvent? added = null;
        game.Context.EventAggregator.Register<HeroModel.OnHeroesAddedEvent>(e => added = e);
        // Starts from the same seed as the game and has to draw once per summon, in step with it.
        var replay = new ParkMillerRandomGenerator(Seed);
        var expected = new List<int>();

        for (var i = 0; i < 12; i++)
        {
            game.Context.EnergyBarModel.AddEnergy(100);
            game.Run(new EnergyBarSummonCommandInput());

            // Weights 1, 0, 3: r = 0 gives the knight, r = 1..3 the paladin; the archer never.
            expected.Add(replay.Int(0, 4) == 0 ? SummonTestSheets.Knight : SummonTestSheets.Paladin);
        }

        Assert.Equal(expected, game.Context.HeroModel.PlayerHeroes.Select(h => h.def_id));
        Assert.Equal((HeroModel.HeroSource.EnergyBar, (int)Gacha.None), (added!.HeroSource, added.Gacha));
        // Equal seeds after twelve summons show that the game used one draw for each hero and no
        // more.
        Assert.Equal(replay.Seed, game.Context.SeedModel.GetSeed(SeedType.Energy_Bar, 0, 0));
    }

    [Theory]
    [InlineData(99, 500)]
    [InlineData(0, 500)]
    [InlineData(100, 0)]
    public void A_summon_below_a_full_charge_or_with_a_full_storage_is_refused_and_keeps_the_charge(int charge, int capacity)
    {
        using var game = Start(capacity: capacity);
        game.Context.EnergyBarModel.AddEnergy(charge);
        var reported = game.Reported.Count;

        game.Run(new EnergyBarSummonCommandInput());

        // A refusal here is not even reported, unlike a refused gacha summon, which is reported
        // with a false status.
        Assert.Equal((charge, 0, reported), (game.Context.EnergyBarModel.ChargedTo, game.Context.HeroModel.GetCount(), game.Reported.Count));
    }

    [Fact]
    public void A_pool_without_weight_fails_and_the_charge_is_given_back()
    {
        using var game = Start("""{"def_id":1,"hero_id":"knight","weight":0}""");
        game.Context.EnergyBarModel.AddEnergy(100);

        // The weights add up to 0, so the generator has no range to draw from and throws in the
        // middle of the command; the 100 energy must be back afterwards.
        var error = Assert.ThrowsAny<Exception>(() => game.Run(new EnergyBarSummonCommandInput()));

        Assert.Contains("Random Generator Unknown error", error.Message, StringComparison.Ordinal);
        Assert.Equal((100, 0), (game.Context.EnergyBarModel.ChargedTo, game.Context.HeroModel.GetCount()));
    }

    [Fact]
    public void The_charge_is_stored_under_the_vip_record()
    {
        using var game = Start();
        game.Context.EnergyBarModel.AddEnergy(40);

        // Every command saves the progress, a refused summon too.
        game.Run(new GachaSummonCommandInputData { GachaDefId = 2, IsTen = false });

        using var again = game.Restart();
        Assert.Equal(40, again.Context.EnergyBarModel.ChargedTo);
    }
}
