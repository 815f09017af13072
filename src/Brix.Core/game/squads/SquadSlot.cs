namespace QuillMoor.Game;

/// <summary>One slot of a runtime squad: its row and the hero standing in it, if any.</summary>
public sealed class SquadSlot
{
    public SquadSlot(PlayerSquadSlotDefData slotDefinition, IHeroDataReadOnly? heroData = null)
    {
        SlotDefinition = slotDefinition;
        HeroData = heroData;
    }

    public PlayerSquadSlotDefData SlotDefinition { get; }

    public IHeroDataReadOnly? HeroData { get; set; }
}
