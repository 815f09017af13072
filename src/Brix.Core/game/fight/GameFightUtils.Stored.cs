namespace QuillMoor.Game;

/// <summary>Player sides from stored hero and weapon records (other players' squads and the calculation server).</summary>
public static partial class GameFightUtils
{
    /// <summary>
    /// One squad of the stored heroes in their stored slots, each hero computed as its hero screen shows it.
    /// The records come from outside (backend, server requests), so both lists are validated before anything
    /// is built; a bad record builds nothing.
    /// </summary>
    public static FightTeam GetFightTeamFromSessionDataWithWeapons(List<SquadSlotData> squadSlotDatas, HeroesSessionData heroes, WeaponsSessionData weapons, DefinitionsModel definitionsModel)
    {
        heroes.Validate();
        weapons.Validate();
        var team = new FightTeam();
        var squad = new FightSquad();
        var defaultWeapons = StoredHeroes.DefaultWeapons(definitionsModel);
        foreach (var record in heroes.Heroes)
        {
            if (record == null)
            {
                continue;
            }

            var position = GetSquadPositionIndex(definitionsModel, record.InstId, squadSlotDatas);
            WeaponSessionData? weapon = null;
            if (record.Equipment.WeaponId != 0)
            {
                weapon = GetWeaponSessionDataFromDatas(record.Equipment.WeaponId, weapons)
                    ?? throw new InvalidOperationException("Failed to find weapon for friend squad");
            }

            var hero = StoredHeroes.FromRecord(record, weapon, definitionsModel, defaultWeapons);
            var unit = HeroData2UnitData(hero, position == QuillMoor.FightCore.Fight.LEADER_SQUAD_SLOT, definitionsModel);
            unit.SquadPositionIndex = position;
            squad.Add(hero, unit);
        }

        team.Squads.Add(squad);
        return team;
    }

    /// <summary>
    /// The owned heroes that stand in the squad, in stored order: a side is built from its squad's heroes only,
    /// never from every hero the player owns.
    /// </summary>
    public static HeroesSessionData SquadHeroes(IReadOnlyList<SquadSlotData> squadSlotDatas, HeroesSessionData heroes)
    {
        ArgumentNullException.ThrowIfNull(squadSlotDatas);
        ArgumentNullException.ThrowIfNull(heroes);
        var fielded = new HashSet<int>();
        foreach (var slot in squadSlotDatas)
        {
            fielded.Add(slot.HeroInstId);
        }

        return new HeroesSessionData { Heroes = heroes.Heroes.Where(h => h != null && fielded.Contains(h.InstId)).ToList() };
    }

    /// <summary>The position of the slot row of the first stored slot that holds the hero.</summary>
    public static int GetSquadPositionIndex(DefinitionsModel definitionsModel, int heroInstId, List<SquadSlotData> squadSlotDatas)
    {
        var slot = squadSlotDatas.Find(s => s.HeroInstId == heroInstId)
            ?? throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FightUtils.GetSquadPositionIndex not found for hero {0}, is this hero in squad?", heroInstId));
        var row = definitionsModel.PlayerSquadSlotsDefModel.GetDefinition(slot.SlotDefId, false, true)!;
        if (row.position < 1 || row.position > 9)
        {
            throw new InvalidOperationException("Squad slot row " + slot.SlotDefId + " has no squad position 1 to 9");
        }

        return row.position;
    }

    /// <summary>The first stored weapon with that instance id, or null.</summary>
    public static WeaponSessionData? GetWeaponSessionDataFromDatas(int instId, WeaponsSessionData weapons) =>
        weapons.Weapons.Find(w => w != null && w.InstId == instId);
}
