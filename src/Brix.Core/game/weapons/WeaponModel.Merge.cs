namespace QuillMoor.Game;

public sealed partial class WeaponModel
{
    /// <summary>
    /// Merges weapons into the target: each gives its merge value plus its own experience, and the target takes
    /// the levels that buys. The merged weapons are resolved from their ids; the target itself, a weapon a hero
    /// carries, an unowned id or a repeated id refuse the whole merge (false) before anything changes.
    /// </summary>
    public bool Merge(int targetInstId, IReadOnlyList<int> mergedInstIds, HeroModel heroes)
    {
        var target = GetWeaponById(targetInstId);
        if (target.IsEmpty)
        {
            return false;
        }

        var merged = new List<WeaponData>();
        foreach (var instId in mergedInstIds)
        {
            var weapon = PlayerWeapons.Find(w => w.InstId == instId);
            if (weapon == null || instId == targetInstId || weapon.IsEquipped || merged.Contains(weapon))
            {
                return false;
            }

            merged.Add(weapon);
        }

        var total = target.Xp;
        foreach (var weapon in merged)
        {
            total = checked(total + weapon.XpForFuse + weapon.Xp);
            RemoveWeapon(weapon.InstId);
        }

        var next = target.GetNextLevelByXP(target.GetLevel(), total, Definitions, MaxWeaponLevel(target.WeaponQualityType));
        LevelUpWeapon(targetInstId, next.Level, next.Exps);
        if (target.IsEquipped && heroes.HasHero(target.EquippedBy))
        {
            heroes.OnWeaponLevelUp(target.EquippedBy);
        }

        return true;
    }
}
