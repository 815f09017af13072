/*
 * Checks how heroes grow and leave: paid level-ups, advancing past a bracket cap, evolving by
 * consuming other heroes, and retirement at the altar. Start gives a game with a set amount of
 * gold and one hero; the tests then run commands and compare level, wallet, reports and events. A
 * level-up stops at the cap of the current bracket until an advance opens the next one, so
 * commands have to run in that order. Other tests read computed stats, or capture the warnings of
 * sheet lookups that find no row.
 */
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Heroes;

public sealed class HeroProgressionTests
{
    /// <summary>
    /// Adds one hero of definition 101 with one star at the given level. The game is returned
    /// undisposed, so each caller takes it over with a using declaration.
    /// </summary>
    private static (TestGame Game, HeroData Hero) Start(long gold, int level = 1)
    {
        var game = TestGame.Start(HeroSheets.With());
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, gold);
        var hero = game.Context.HeroModel.AddNewHero(101, level, 1);
        return (game, hero);
    }

    [Fact]
    public void Levels_are_paid_until_the_bracket_cap_marks_the_advance_which_opens_the_next_bracket()
    {
        var (game, hero) = Start(1000);
        using var _ = game;
        var heroes = game.Context.HeroModel;
        // The price comes from the row of the level being reached: 20 gold for level 2 and 30 for
        // level 3, the cap of the first bracket.
        game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
        game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
        Assert.Equal((3, true, 1000L - 20 - 30), (hero.GetLevel(), hero.IsAdvanceNeeded, game.Amount(GameCurrencyId.Gold)));
        // 950 gold is still in the wallet, so the refusal comes from the cap and not from the
        // price.
        Assert.False(heroes.CanlevelUp(hero.InstId));

        // At the cap the level-up is refused and charges nothing.
        var reported = game.Reported.Count;
        game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
        Assert.Equal((reported, 3, 950L), (game.Reported.Count, hero.GetLevel(), game.Amount(GameCurrencyId.Gold)));

        // The advance pays the next bracket's price (a cost of 0 gives no price entry) and lifts the coefficient.
        Assert.Equal(new[] { new Price(PriceType.Currencies, 1, 30) }, heroes.GetAdvancePrice(hero.InstId));
        Assert.True(heroes.CanAdvance(hero.InstId));
        var hp = hero.GetStatValue(StatName.Hp);
        game.Run(new AdvanceHeroCommandInputData { HeroInstId = hero.InstId });
        // The cast to float brings the stored stat back to the precision of the 1.1 literal, since
        // a float 1.1 widened to double is not equal to the double 1.1.
        Assert.Equal((false, 920L, 1.1f), (hero.IsAdvanceNeeded, game.Amount(GameCurrencyId.Gold), (float)hero.GetStatValue(StatName.AdvanceCoef)));
        // The level is still 3, so the gain comes from the coefficient alone, which rises from 1
        // to 1.1.
        Assert.True(hero.GetStatValue(StatName.Hp) > hp);
        // The bracket that has just opened ends at level 5, so level 4 can be bought.
        Assert.True(heroes.CanlevelUp(hero.InstId));
    }

    [Fact]
    public void A_level_beyond_the_brackets_of_its_stars_is_warned_about_once_for_each_level_and_stars()
    {
        using var game = TestGame.Start(HeroSheets.With());
        var advancing = game.Context.DefinitionsModel.HeroAdvancingDefModel;
        using var log = new LogCapture("has no row for level");

        // Six lookups miss, but they cover only two pairs of level and stars. Repeating the loop
        // is what shows that each pair is logged once.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(advancing.GetDefinition(500, true, 1, true));
            Assert.Null(advancing.GetDefinition(500, true, 2, true));
        }

        Assert.Equal(2, log.Entries.Count);
        Assert.Contains(log.Entries, e => e.Text.EndsWith("level 500 at 1 stars", StringComparison.Ordinal));
    }

    // Two level-ups (20 + 30 gold) reach the bracket cap; the advance then costs 30 gold.
    [Theory]
    [InlineData(80, 2, true)]
    [InlineData(79, 2, false)]
    [InlineData(1000, 1, false)]
    public void An_advance_is_reported_only_when_it_happens(long gold, int levelUps, bool advanced)
    {
        // With 80 gold, 30 remain after two level-ups and the advance is affordable; with 79 only
        // 29 remain. With 1000 and one level-up the hero is at level 2, below the cap, so gold
        // alone does not allow an advance.
        var (game, hero) = Start(gold);
        using var _ = game;
        for (var i = 0; i < levelUps; i++)
        {
            game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
        }

        // Captured after the level-ups, which add reports and spend gold of their own, so that
        // only the advance is measured.
        var (reported, needed, left) = (game.Reported.Count, hero.IsAdvanceNeeded, game.Amount(GameCurrencyId.Gold));
        game.Run(new AdvanceHeroCommandInputData { HeroInstId = hero.InstId });
        var expected = advanced ? (reported + 1, false, left - 30) : (reported, needed, left);
        Assert.Equal(expected, (game.Reported.Count, hero.IsAdvanceNeeded, game.Amount(GameCurrencyId.Gold)));
        // Skipping the earlier reports makes sure the entry that is found was produced by this
        // command.
        Assert.Equal(advanced, game.Reported.Skip(reported).Any(r => r.Input is AdvanceHeroCommandInputData));
    }

    [Fact]
    public void A_level_up_the_wallet_cannot_pay_is_refused_and_takes_nothing()
    {
        // Level 2 costs 20 gold, so the wallet is short by exactly one.
        var (game, hero) = Start(19);
        using var _ = game;
        var reported = game.Reported.Count;
        game.Run(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
        Assert.Equal((reported, 1, 19L), (game.Reported.Count, hero.GetLevel(), game.Amount(GameCurrencyId.Gold)));
    }

    [Fact]
    public void The_stats_follow_the_level_row_stars_bracket_and_rounding()
    {
        var (game, hero) = Start(0, 4);
        using var _ = game;

        // Level 4, one star, bracket 2: coefficient 1.1, armour 20 × 1.1 = 22, dps 40 × 1.1 = 44 (rounded up) plus the sword's 4.
        Assert.Equal((1.1, 44.0 + 4, 440.0, 22.0), (Math.Round(hero.GetStatValue(StatName.AdvanceCoef), 3), hero.GetStatValue(StatName.Dps), hero.GetStatValue(StatName.Hp), hero.GetStatValue(StatName.Armor)));
        // The maximum is the cap of the hero's current bracket, not the max_hero_level of 8 in the
        // constants.
        Assert.Equal(5, hero.MaxLevel);
        // Level 5 with the same coefficient: 50 × 1.1 = 55 plus the sword's 4, and 500 × 1.1 =
        // 550.
        Assert.Equal((55.0 + 4, 550.0), (hero.GetNextLevelStatValue(StatName.Dps), hero.GetNextLevelStatValue(StatName.Hp)));
        var ranger = game.Context.DefinitionsModel.RangerLevelsDefModel.GetDefinition(4, false, true)!;
        // Power is health raised by the armour reduction in percent, plus twice the damage
        // including the weapon, rounded down.
        Assert.Equal(Math.Floor(((hero.ArmorReduction / 100.0) + 1) * 440 + (2.0 * 48)), hero.Power);
        // The result fits the same formula with a 20 percent reduction: 1.2 × 400 + 2 × 238 = 956.
        Assert.Equal(956, HeroData.ClaculatePower(238, 400, 20, ranger));
        var row = new HeroDefData { id = "x", weapon_id = "sword", profession = "Warrior", dps_coef = 1.5f };
        var threeStars = new HeroData(row, new HeroSessionData { Stars = 3, Level = 1 }, game.Context.DefinitionsModel);
        // The star coefficient applies once for each star above the first: 1.1 × 1.2 × 1.2 =
        // 1.584.
        var coef = threeStars.CalculateCoef(1.1f, 1.2f);
        Assert.Equal(1.584, coef, 5);
        // The row's own dps_coef of 1.5 counts too: 100 × 1.584 × 1.5 = 237.6, which becomes 238.
        Assert.Equal(238, threeStars.ClaculateDps(new WarriorLevelDefData { dps = 100 }, coef));
    }

    [Fact]
    public void An_evolve_consumes_its_duplicate_and_fodder_pays_their_retirement_and_adds_a_star()
    {
        var (game, hero) = Start(100);
        using var _ = game;
        var heroes = game.Context.HeroModel;
        var duplicate = heroes.AddNewHero(101, 2, 1);
        var fodder = heroes.AddNewHero(102, 1, 1);
        // The braces without new add to lists that the input data already holds. The recipe needs
        // one duplicate, one other hero of one star, and 100 gold.
        game.Run(new EvolveHeroCommandInputData { HeroInstId = hero.InstId, DuplicateInstIds = { duplicate.InstId }, SourceInstIds = { fodder.InstId } });

        Assert.Equal(2, hero.GetStars());
        Assert.Equal(new[] { hero.InstId }, heroes.PlayerHeroes.Select(h => h.InstId));

        // Each retired hero pays its level row and its stars' bonus row without the altar's currency.
        Assert.Equal(0 + 10 + 50 + 5 + 50, game.Amount(GameCurrencyId.Gold));
        Assert.Equal(0, game.Amount(GameCurrencyId.Gem));
        // The order is part of the check: the price is taken first, then each hero pays its level
        // reward and star bonus before it is removed, the duplicate ahead of the fodder.
        Assert.Equal(new[] { "CurrencyRemoved 1 100", "CurrencyAdded 1 10", "CurrencyAdded 1 50", "HeroRemoved", "CurrencyAdded 1 5", "CurrencyAdded 1 50", "HeroRemoved" }, game.LastEvents()[^7..]);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void An_evolve_with_a_repeated_or_own_or_missing_pick_changes_nothing(bool repeat, bool own, bool tooFew)
    {
        var (game, hero) = Start(100);
        using var _ = game;
        var heroes = game.Context.HeroModel;
        var other = heroes.AddNewHero(101, 1, 1);
        // Each flag spoils one rule: repeat uses the same hero as duplicate and as source, own
        // offers the evolving hero as its own duplicate, and tooFew leaves the source list empty.
        var duplicates = new List<int> { own ? hero.InstId : other.InstId };
        var sources = tooFew ? new List<int>() : new List<int> { repeat ? other.InstId : heroes.AddNewHero(102, 1, 1).InstId };
        // Counted only now because the line above may add a hero; an earlier count would be wrong
        // in the own case.
        var count = heroes.GetCount();

        game.Run(new EvolveHeroCommandInputData { HeroInstId = hero.InstId, DuplicateInstIds = duplicates, SourceInstIds = sources });

        Assert.Equal((1, count, 100L), (hero.GetStars(), heroes.GetCount(), game.Amount(GameCurrencyId.Gold)));
    }

    [Fact]
    public void An_unknown_hero_fails_the_command_before_anything_changes()
    {
        var (game, hero) = Start(100);
        using var _ = game;
        // An id missing from the player's heroes throws, unlike the bad picks above, which are
        // refused silently. The gold is still 100 afterwards, so the lookup comes before the
        // payment.
        var e = Assert.Throws<InvalidOperationException>(() => game.Run(new EvolveHeroCommandInputData { HeroInstId = hero.InstId, DuplicateInstIds = { 77 }, SourceInstIds = { hero.InstId } }));
        Assert.Equal("Hero with id 77 is not in player's hero list!", e.Message);
        Assert.Equal((100L, 1), (game.Amount(GameCurrencyId.Gold), hero.GetStars()));
    }

    [Fact]
    public void Retiring_at_the_altar_pays_the_altar_currency_returns_the_pieces_and_frees_the_squad()
    {
        var (game, hero) = Start(0);
        using var _ = game;
        var sword = game.Context.WeaponModel.AddNewWeapon(201, 1);
        game.Context.ItemModel.AddAmount(401, 1);
        game.Run(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = sword.InstId });
        game.Run(new EquipItemCommandInputData { HeroInstId = hero.InstId, ItemDefId = 401 });
        game.Run(new SetCampaignSquadInput { Squad = new SquadSlotData?[] { new() { SlotDefId = 601, HeroInstId = hero.InstId } } });
        // Confirms that the squad really locked the hero; without this the later check for no lock
        // could pass for nothing.
        Assert.True(game.Context.HeroLocksModel.HasLockByType(hero.InstId, HeroLock.Campaign));

        game.Run(new DisassembleHeroCommandInputData { HeroInstId = hero.InstId });

        // Level 1 pays 5 gold and the one-star bonus 50. The 4 gems are the altar currency, which
        // an evolve leaves out.
        Assert.Equal((55L, 4L), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));
        Assert.Equal((0, 1L), (sword.EquippedBy, game.Context.ItemModel.GetAmount(401)));
        Assert.Empty(game.Context.HeroModel.PlayerHeroes);
        Assert.False(game.Context.HeroLocksModel.HasLock(hero.InstId));
        Assert.Empty(game.Context.CampaignModel.Squad.GetHeroesList());
        Assert.Contains("HeroRemoved", game.LastEvents());
    }

    [Fact]
    public void A_missing_progression_row_is_logged_in_english_naming_the_sheet_and_the_looked_up_value()
    {
        using var game = TestGame.Start(HeroSheets.With());
        var definitions = game.Context.DefinitionsModel;
        // The phrase is shorter than in the bracket test above so that it catches the warnings of
        // both sheets.
        using var log = new LogCapture("has no row for");

        Assert.Null(definitions.HeroAdvancingDefModel.GetDefinition(900, true, 1, true));
        Assert.Null(definitions.HeroEvolvingDefModel.GetDefinitionByStars(42, true));

        // Whole messages are compared in the order of the lookups, so a change to their wording or
        // order breaks this test.
        Assert.Equal(
            new[] { "Sheet Advancing has no row for level 900 at 1 stars", "Sheet Evolving has no row for target star 42" },
            log.Entries.Select(e => e.Text));
    }
}
