/*
 * Holds heroes in a set of slots fixed at construction: adding and removing change only each
 * slot's HeroData, not the slot list. Slots are found either by the row's def_id or by its
 * position, which are separate numbers. SquadsModel fills a squad from stored records, and
 * SquadFightTeam turns it into a fight side.
 */
namespace QuillMoor.Game;

/// <summary>The line-up of one fight loop: one slot per slot row, each holding one of the player's heroes or none.</summary>
public sealed class Squad
{
    public Squad(IReadOnlyList<PlayerSquadSlotDefData> slotRows, int squadDefId)
    {
        SquadSlots = slotRows.Select(r => new SquadSlot(r)).ToList();
        MaxSize = slotRows.Count;
        SquadDefId = squadDefId;
    }

    /// <summary>
    /// The copy gets its own slots, so moving heroes in it leaves the other squad alone; the hero
    /// objects themselves are shared.
    /// </summary>
    public Squad(Squad other)
    {
        SquadSlots = other.SquadSlots.Select(s => new SquadSlot(s.SlotDefinition, s.HeroData)).ToList();
        MaxSize = other.MaxSize;
        SquadDefId = other.SquadDefId;
    }

    public List<SquadSlot> SquadSlots { get; }

    public int MaxSize { get; }

    public int SquadDefId { get; }

    /// <summary>Friend-hero slots never count.</summary>
    public bool IsSquadFull => !SquadSlots.Exists(s => s.HeroData == null && SquadSlotRows.HeroType(s.SlotDefinition) == SquadHeroType.Hero);

    public IHeroDataReadOnly? GetHeroByInstanceId(int instId) => SquadSlots.Find(s => s.HeroData?.InstId == instId)?.HeroData;

    /// <summary>
    /// Gives the position from the slot's row, not the index in SquadSlots; -1 means the hero is
    /// not here.
    /// </summary>
    public int GetSlotPosition(int heroInstId) => SquadSlots.Find(s => s.HeroData?.InstId == heroInstId)?.SlotDefinition.position ?? -1;

    public void Add(IHeroDataReadOnly hero, int slotDefId) =>
        Fill(SquadSlots.Find(s => s.SlotDefinition.def_id == slotDefId)
            ?? throw new InvalidOperationException("Squad.Add failed to add hero to slotDefId: " + slotDefId + ", this slot is not available in this Squad!"), hero);

    public void AddToPosition(IHeroDataReadOnly hero, int position) =>
        Fill(SquadSlots.Find(s => s.SlotDefinition.position == position)
            ?? throw new InvalidOperationException("Squad.Add failed to add hero to position: " + position + ", this slot is not available in this Squad!"), hero);

    public void Clear() => SquadSlots.ForEach(s => s.HeroData = null);

    /// <summary>
    /// Throws when the hero is absent, while RemoveFromPosition ignores an unknown position.
    /// </summary>
    public void RemoveByInstId(int heroInstId) =>
        (SquadSlots.Find(s => s.HeroData != null && s.HeroData.InstId == heroInstId)
            ?? throw new InvalidOperationException("There's no " + heroInstId + " in this squad")).HeroData = null;

    public void RemoveFromPosition(int position)
    {
        var slot = SquadSlots.Find(s => s.SlotDefinition.position == position);
        if (slot != null)
        {
            slot.HeroData = null;
        }
    }

    public List<IHeroDataReadOnly> GetHeroesList() => SquadSlots.Where(s => s.HeroData != null).Select(s => s.HeroData!).ToList();

    /// <summary>
    /// An occupied slot is overwritten with only a warning, so the earlier hero drops out.
    /// </summary>
    private static void Fill(SquadSlot slot, IHeroDataReadOnly hero)
    {
        if (slot.HeroData != null)
        {
            Log.Warning("Adding hero to non-free slot!");
        }

        slot.HeroData = hero;
    }
}
