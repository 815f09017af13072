using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons.Demo;

/// <summary>
/// A fixed inventory for the gear developer scene and its tests: a weapon of every row that is not a default
/// weapon at a level spread over the quality's range and, while the storage has room, a level-1 copy; the first
/// fitting weapon equipped on each hero; gold and materials; and a stack of every item row of the first twelve levels.
/// </summary>
public static class GearInventory
{
    public static void Fill(GameContext game)
    {
        var definitions = game.DefinitionsModel;
        var weapons = game.WeaponModel;
        foreach (var row in definitions.WeaponsDefModel.GetDefinitions())
        {
            var quality = WeaponRows.Of(row, definitions).QualityType;
            if (quality == WeaponQualityType.Default)
            {
                continue;
            }

            var max = weapons.MaxWeaponLevel(quality);
            weapons.AddNewWeapon(row.def_id, Math.Max(1, (row.def_id * 7 % max) + 1));
        }

        foreach (var row in definitions.WeaponsDefModel.GetDefinitions())
        {
            if (WeaponRows.Of(row, definitions).QualityType != WeaponQualityType.Default && weapons.GetFreeStorageSpace() > 4)
            {
                weapons.AddNewWeapon(row.def_id, 1);
            }
        }

        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly)
        {
            var weapon = weapons.GetWeapons(hero.GetWeaponType()).FirstOrDefault();
            if (weapon != null)
            {
                game.CommandProcessor.Process(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = weapon.InstId }, false);
            }
        }

        // Enough to craft and upgrade a few times.
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 60000);
        foreach (var material in new[] { GameCurrencyId.ArmorMaterial, GameCurrencyId.GlovesMaterial, GameCurrencyId.BootsMaterial })
        {
            game.CurrencyModel.CurrencyAdd(material, 400);
        }

        foreach (var row in definitions.ItemDefModel.GetDefinitions().Where(r => r.level <= 12))
        {
            game.ItemModel.AddAmount(row.def_id, 1 + (row.def_id * 5 % 12));
        }
    }
}
