/*
 * Translates between stored slot records, which name heroes by instance id, and runtime Squad
 * objects, which hold the heroes. SetSquadData and RemoveHero change a stored squad and report
 * each hero entering or leaving to HeroModel. SetHeroesToSquad goes the other way and refills a
 * runtime squad, which does not follow later changes until it is refilled. An emptied slot stays
 * in the stored list with hero id 0, so code that walks the slots has to skip both null and 0.
 */
namespace QuillMoor.Game;

/// <summary>The stored squads of every fight loop but the dungeon, keeping the campaign and arena hero locks in step.</summary>
public sealed class SquadsModel : GameModel, ISquadsModel
{
    private readonly SquadsSessionModel _squadsSessionModel = new();

    public SquadsModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<SquadsSessionData>("squads"), _squadsSessionModel);
    }

    /// <summary>
    /// Callers get the stored list itself, so a change to a slot changes the progress.
    /// </summary>
    public List<SquadSlotData?> GetSquadData(int squadId) => _squadsSessionModel.GetSquadSessionData(squadId, true)!.Slots;

    /// <summary>
    /// Replaces the stored squad. A hero named twice keeps its first slot, and a slot id that is not one of the
    /// squad's rows is skipped: either would fail every later refill of the squad.
    /// </summary>
    public void SetSquadData(int squadId, SquadSlotData?[] slots, FightLoop fightLoop)
    {
        var stored = _squadsSessionModel.GetSquadSessionData(squadId, true)!;
        // Old heroes are reported as removed before the new ones are reported as added, so a hero
        // in both line-ups goes through both calls. This writes 0 into the stored slot objects, so
        // the input must not contain those same objects: their heroes would be gone before the
        // loop reads them.
        ClearHeroes(stored, fightLoop);
        var allowed = SlotIdsOf(squadId);
        var placed = new HashSet<int>();
        foreach (var slot in slots)
        {
            if (slot == null || slot.HeroInstId == 0)
            {
                continue;
            }

            // One set tracks both kinds of id, with slot ids negated so that they cannot collide
            // with positive hero ids. Hero 7 in slot 3 adds 7 and -3; a later hero 8 in slot 3
            // fails on -3 and is skipped. When no player squad has this id, allowed is null and
            // only the duplicate checks apply.
            if ((allowed != null && !allowed.Contains(slot.SlotDefId)) || !placed.Add(slot.HeroInstId) || !placed.Add(-slot.SlotDefId))
            {
                Log.Warning("SetSquadData: skipped hero " + slot.HeroInstId + " in slot " + slot.SlotDefId + " of squad " + squadId);
                continue;
            }

            AddHero(stored, slot.HeroInstId, slot.SlotDefId, Context.PlayerModel.GetPlayerId());
            Context.HeroModel.OnHeroAddedToSquad(slot.HeroInstId, fightLoop, squadId);
        }
    }

    /// <summary>Whether the stored squad holds the hero; a squad never stored holds none and is not created.</summary>
    public bool HasHero(int squadId, int heroInstId) =>
        _squadsSessionModel.GetSquadSessionData(squadId, false)?.Slots.Exists(s => s != null && s.HeroInstId == heroInstId) == true;

    /// <summary>
    /// Empties the slot but keeps its record for AddHero to reuse. A hero not in the squad changes
    /// no slot and triggers no report, though a missing squad record is still created.
    /// </summary>
    public void RemoveHero(int squadId, int heroInstId, FightLoop fightLoop)
    {
        var slot = _squadsSessionModel.GetSquadSessionData(squadId, true)!.Slots.Find(s => s != null && s.HeroInstId == heroInstId);
        if (slot != null)
        {
            Context.HeroModel.OnHeroRemovedFromSquad(heroInstId, fightLoop, squadId);
            slot.HeroInstId = 0;
        }
    }

    public void SetHeroesToSquad(Squad squad, string squadDefId)
    {
        // Clearing first lets the squad be refilled repeatedly without old heroes lingering or
        // Fill warning about occupied slots.
        squad.Clear();
        var row = Context.DefinitionsModel.PlayerSquadsDefModel.GetDefinition(squadDefId, false, true)!;
        foreach (var slot in GetSquadData(row.def_id))
        {
            if (slot == null || slot.HeroInstId == 0)
            {
                continue;
            }

            var hero = Context.HeroModel.GetHero(slot.HeroInstId);
            if (hero == null)
            {
                Log.Warning("SetHeroesToSquad: invalid hero instance id: " + slot.HeroInstId + ", squad def id: " + row.def_id);
                // The refill also repairs the stored record: an id the player no longer owns is
                // zeroed, so the next refill skips it quietly.
                slot.HeroInstId = 0;
                continue;
            }

            // Throws when the squad has no slot with this id, so the squad must be built from the
            // same player squad's rows.
            squad.Add(hero, slot.SlotDefId);
        }
    }

    /// <summary>
    /// Builds a squad from the given slots alone and leaves the stored squad untouched.
    /// </summary>
    public Squad CreateSquad(string squadDefId, SquadSlotData?[] slots)
    {
        var row = Context.DefinitionsModel.PlayerSquadsDefModel.GetDefinition(squadDefId, false, true)!;
        var squad = new Squad(Context.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(row.id ?? squadDefId), row.def_id);
        foreach (var slot in slots.Where(s => s != null && s.HeroInstId != 0))
        {
            var hero = Context.HeroModel.GetHero(slot!.HeroInstId);
            if (hero == null)
            {
                Log.Warning("SetHeroesToSquad: invalid hero instance id: " + slot.HeroInstId + ", squad def id: " + row.def_id);
                // This writes to the caller's own slot object, so the unknown hero disappears from
                // the input as well.
                slot.HeroInstId = 0;
                continue;
            }

            squad.Add(hero, slot.SlotDefId);
        }

        return squad;
    }

    /// <summary>
    /// Refills the squad passed in and returns that same instance; a new one is built only for
    /// null.
    /// </summary>
    public Squad GetSquad(string squadDefId, Squad? squad)
    {
        squad ??= new Squad(Context.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(squadDefId), 1);
        Context.SquadsModelReadOnly.SetHeroesToSquad(squad, squadDefId);
        return squad;
    }

    public void Reset() => _squadsSessionModel.Reset();

    private static void AddHero(SquadSessionData stored, int heroInstId, int slotDefId, int playerId)
    {
        // At most one record per slot id is kept by reusing an emptied one; a second record would
        // make a refill place two heroes in one slot.
        var slot = stored.Slots.Find(s => s != null && s.SlotDefId == slotDefId);
        if (slot != null)
        {
            slot.HeroInstId = heroInstId;
            return;
        }

        stored.Slots.Add(new SquadSlotData { SlotDefId = slotDefId, HeroInstId = heroInstId, HeroPlayerId = playerId });
    }

    private void ClearHeroes(SquadSessionData stored, FightLoop fightLoop)
    {
        foreach (var slot in stored.Slots)
        {
            if (slot != null && slot.HeroInstId != 0)
            {
                Context.HeroModel.OnHeroRemovedFromSquad(slot.HeroInstId, fightLoop, stored.DefId);
                slot.HeroInstId = 0;
            }
        }
    }

    /// <summary>The slot ids of the player squad stored under that id; null when no player squad has it.</summary>
    private HashSet<int>? SlotIdsOf(int squadId)
    {
        var row = Context.DefinitionsModel.PlayerSquadsDefModel.GetDefinitions().Find(r => r.def_id == squadId);
        return row?.id == null ? null : Context.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(row.id).Select(r => r.def_id).ToHashSet();
    }
}
