namespace QuillMoor.Game;

/// <summary>One owned player icon.</summary>
public sealed class PlayerIconSessionData
{
    public int DefId { get; set; }
}
