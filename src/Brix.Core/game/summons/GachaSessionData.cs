namespace QuillMoor.Game;

/// <summary>One machine's stored record: its row's def_id and the moment of its last free summon or timer start.</summary>
public sealed class GachaSessionData
{
    public int DefId { get; set; }

    public DateTime? FreeClaimedAt { get; set; }
}
