namespace QuillMoor.Game;

/// <summary>A stored squad: its definition and the slots that place the heroes.</summary>
public sealed class SquadSessionData : IValidatedSessionData
{
    public int DefId { get; set; }

    public List<SquadSlotData?> Slots { get; set; } = new();

    public void Validate()
    {
        Slots ??= new();
        foreach (var slot in Slots)
        {
            if (slot != null && (slot.SlotDefId <= 0 || slot.HeroInstId < 0))
            {
                throw new InvalidDataException("squad " + DefId + ": slot without slot id or with a negative hero id");
            }
        }
    }
}
