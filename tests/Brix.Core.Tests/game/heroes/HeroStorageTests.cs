/*
 * Checks the limits and paid upgrades of hero and weapon storage, and how the hero model adds,
 * browses and creates heroes. The storage tests set or leave out a level, then run upgrade
 * commands against a wallet that holds just enough. The later tests call the models directly and
 * compare heroes that join the player's list with ones that are only created.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Heroes;

public sealed class HeroStorageTests
{
    private static TestGame Start() => TestGame.Start(HeroSheets.With(s =>
    {
        // The first level has no price, so level 2 is the only one that can be bought, for 10 gems
        // here and 5 gold for weapons.
        s.Rows["HeroStorageLevels"] = """{"id":1,"level":1,"capacity":2},{"id":2,"level":2,"capacity":4,"price_id":"gem","price_amount":10}""";
        s.Rows["WeaponStorageLevels"] = """{"id":1,"level":1,"capacity":1},{"id":2,"level":2,"capacity":3,"price_id":"gold","price_amount":5}""";
    }));

    [Fact]
    public void Storage_grows_one_paid_level_at_a_time_and_the_last_level_changes_nothing()
    {
        using var game = Start();
        var heroes = game.Context.HeroModel;
        heroes.SetHeroesStorageLevel(1);
        game.Context.WeaponModel.SetWeaponsStorageLevel(1);
        foreach (var id in new[] { 101, 102, 103 })
        {
            // Three heroes go into a storage of two: adding through the model does not enforce the
            // capacity.
            heroes.AddNewHero(id, 1, 1);
        }

        // Over capacity: no free place, but asking for none is always answered yes.
        Assert.Equal((0, true, false), (heroes.GetFreeStorageSpace(), heroes.IsEnoughStorageCapacity(0), heroes.IsEnoughStorageCapacity(1)));
        // There are no gems yet, so this upgrade is refused and the level stays at 1.
        game.Run(new UpgradeHeroesStorageCommandInputData());
        Assert.Equal(1, heroes.GetHeroesStorageLevel());
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 10);
        game.Run(new UpgradeHeroesStorageCommandInputData());
        // Level 2 is the last row, so this second upgrade has nowhere to go. Capacity 4 less three
        // heroes leaves one free place.
        game.Run(new UpgradeHeroesStorageCommandInputData());
        Assert.Equal((2, 4, 1, 0L), (heroes.GetHeroesStorageLevel(), heroes.GetStorageCapacity(), heroes.GetFreeStorageSpace(), game.Amount(GameCurrencyId.Gem)));

        var weapons = game.Context.WeaponModel;
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 5);
        game.Run(new UpgradeWeaponsStorageCommandInputData());
        Assert.Equal((3, false, 0L), (weapons.GetStorageCapacity(), weapons.CanUpgradeStorage(), game.Amount(GameCurrencyId.Gold)));
    }

    [Fact]
    public void A_storage_never_set_reads_as_the_lowest_level_and_upgrades_to_the_next_paid_one()
    {
        using var game = Start();
        var heroes = game.Context.HeroModel;
        var weapons = game.Context.WeaponModel;
        // A level that was never set reads as 0, yet capacity and price behave as at level 1. Code
        // that shows or compares levels must allow for that 0.
        Assert.Equal((0, 0), (heroes.GetHeroesStorageLevel(), weapons.GetWeaponsStorageLevel()));
        Assert.Equal((2, 4, true), (heroes.GetStorageCapacity(), heroes.GetNextStorageCapacity(), heroes.CanUpgradeStorage()));
        Assert.Equal((1, 3), (weapons.GetStorageCapacity(), weapons.GetNextStorageCapacity()));
        Assert.Equal(10, Assert.Single(heroes.GetPriceOfStorageUpgrade()).Amount);
        Assert.Equal(5, weapons.GetPriceOfStorageUpgrade().Amount);

        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 10);
        game.Run(new UpgradeHeroesStorageCommandInputData());
        // The upgrade goes from 0 straight to 2; stopping at 1 would charge for the free level.
        Assert.Equal((2, 4, 0L), (heroes.GetHeroesStorageLevel(), heroes.GetStorageCapacity(), game.Amount(GameCurrencyId.Gem)));
    }

    [Fact]
    public void A_batch_reports_its_new_heroes_once_each_and_browsing_wraps_around()
    {
        using var game = Start();
        var heroes = game.Context.HeroModel;
        heroes.SetHeroesStorageLevel(2);
        var batches = new List<HeroModel.OnHeroesAddedEvent>();
        game.Context.EventAggregator.Register<HeroModel.OnHeroesAddedEvent>(batches.Add);
        // Two of the three heroes share a definition, and the event lists that definition once.
        heroes.AddNewHeroes(new HeroModel.HeroIdWithStars[] { new(101, 1), new(101, 1), new(102, 1) }, HeroModel.HeroSource.Summon, 1);
        heroes.AddNewHeroes(new HeroModel.HeroIdWithStars[] { new(101, 1) }, HeroModel.HeroSource.Summon, 1);

        Assert.Equal(new[] { 101, 102 }, batches[0].NewHeroes.Select(h => h.def_id));
        Assert.True(batches[0].ContainsNotSeenHeroes);
        // The second batch still lists its hero, but definition 101 is already known, so only the
        // not-seen flag turns false.
        Assert.Equal((1, false), (batches[1].NewHeroes.Count, batches[1].ContainsNotSeenHeroes));

        var list = heroes.PlayerHeroes;
        Assert.Equal(list[0].InstId, heroes.GetNextHeroId(list[^1]));
        Assert.Equal(list[^1].InstId, heroes.GetPrevHeroId(list[0]));
        var stranger = heroes.CreateNewHeroData(103, 1, 1);
        // A hero outside the list has no neighbours, so next falls back to the first hero and
        // previous to the last.
        Assert.Equal((list[0].InstId, list[^1].InstId), (heroes.GetNextHeroId(stranger), heroes.GetPrevHeroId(stranger)));
        // The unique id joins player id and instance id, -1 and 0 for a hero that is not in the
        // list.
        Assert.Equal((0, -1, "-1_0", true), (stranger.InstId, stranger.PlayerId, stranger.UniqueId, stranger.IsFake));
        stranger.UnsetSession();
        // Without its session the hero falls back to level 1 and the stars of its definition, and
        // its unique id is empty.
        Assert.Equal((string.Empty, 1, stranger.GetDefinition().stars), (stranger.UniqueId, stranger.GetLevel(), stranger.GetStars()));
    }

    [Fact]
    public void A_scripted_hero_gets_its_weapon_written_into_its_record_and_its_stats()
    {
        using var game = Start();
        var heroes = game.Context.HeroModel;
        var row = game.Context.DefinitionsModel.HeroDefModel.GetDefinition(101, false, true)!;
        var weapon = game.Context.WeaponModel.CreateNewWeaponData(201, 2);
        var record = HeroModel.CreateHeroSessionData(game.Context.DefinitionsModel, 101, 1, 1, 0, -1, false);
        var hero = heroes.CreateHeroDataWithWeapon(row, record, weapon);
        Assert.Same(weapon, hero.Weapon);
        // Level 1 gives 10 damage and the level-2 sword adds 6, so the stats already include the
        // supplied weapon.
        Assert.Equal(10.0 + 6, hero.GetStatValue(QuillMoor.FightCore.StatName.Dps));
        Assert.Empty(heroes.PlayerHeroes);
        Assert.Equal(3, game.Context.ItemModel.CreateNewItemData(401, 3, true).GetAmount());
        // An unknown item id gives an object marked as empty here, not null, so callers have to
        // test IsEmpty.
        Assert.True(game.Context.ItemModel.CreateNewItemData(999, 1, false).IsEmpty);
        Assert.Empty(game.Context.ItemModel.PlayerItemsReadOnly);
    }
}
