using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// Enemy fighters as the hero widgets draw them: an enemy built for a fight only carries its row, level, stars
/// and weapon, so it is shown as a calculated preview hero of the same kind; a full hero is shown as it is.
/// </summary>
public static class EnemyHeroes
{
    public static HeroData ToHeroData(IHeroDataReadOnly enemy, DefinitionsModel definitions)
    {
        if (enemy is HeroData hero)
        {
            return hero;
        }

        var row = enemy.GetDefinition();
        var record = new HeroSessionData { InstId = enemy.InstId, DefId = row.def_id, Level = enemy.GetLevel(), Stars = Math.Max(enemy.GetStars(), row.stars) };
        WeaponData? weapon = null;
        if (enemy.WeaponData is { } worn && worn.DefId != enemy.GetDefaultWeaponId())
        {
            weapon = WeaponData.CreateCalculated(worn.Definition, 1, definitions);
        }

        return HeroModel.CreateHeroData(row, record, weapon, definitions, StoredHeroes.DefaultWeapons(definitions));
    }
}
