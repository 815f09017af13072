namespace QuillMoor.Game;

/// <summary>How often one pack of an offer was bought (claims of its payments).</summary>
public sealed class PackSessionData
{
    public int DefId { get; set; }

    public int BuyCount { get; set; }
}
