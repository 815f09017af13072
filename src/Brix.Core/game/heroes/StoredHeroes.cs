namespace QuillMoor.Game;

/// <summary>
/// Heroes of stored records (other players' squads, the calculation server) computed exactly as the hero
/// screens compute them: the record's weapon over its row, else the default weapon of the hero row.
/// </summary>
public static class StoredHeroes
{
    /// <summary>
    /// A calculated hero of a validated record. The record is copied, so a received record is never changed;
    /// stars below the row's minimum count as the minimum, as loading the player's own heroes does.
    /// </summary>
    public static HeroData FromRecord(HeroSessionData record, WeaponSessionData? weapon, DefinitionsModel definitions, Func<string, WeaponData> defaultWeapon)
    {
        var row = definitions.HeroDefModel.GetDefinition(record.DefId, false, true)!;
        var copy = new HeroSessionData
        {
            InstId = record.InstId,
            PlayerId = record.PlayerId,
            DefId = record.DefId,
            Stars = Math.Max(record.Stars, row.stars),
            IsAdvanceNeeded = record.IsAdvanceNeeded,
            Level = record.Level,
            ExpeditionRelativeHp = record.ExpeditionRelativeHp,
            Equipment = record.Equipment,
        };
        WeaponData? worn = null;
        if (weapon != null)
        {
            var weaponRow = definitions.WeaponsDefModel.GetDefinition(weapon.DefId, false, true)!;
            worn = new WeaponData(weaponRow, weapon, definitions);
            worn.Calculate(definitions);
        }

        return HeroModel.CreateHeroData(row, copy, worn, definitions, defaultWeapon);
    }

    /// <summary>Default weapons (the first row of each weapon id at level one), each made once per lookup.</summary>
    public static Func<string, WeaponData> DefaultWeapons(DefinitionsModel definitions)
    {
        var made = new Dictionary<string, WeaponData>(StringComparer.Ordinal);
        return id =>
        {
            if (!made.TryGetValue(id, out var weapon))
            {
                var row = definitions.WeaponsDefModel.GetDefinition(id, true, false)
                    ?? throw new InvalidOperationException("WeaponModel.GetDefaultWeapon missing data for: " + id);
                weapon = WeaponData.CreateCalculated(row, 1, definitions);
                made[id] = weapon;
            }

            return weapon;
        };
    }
}
