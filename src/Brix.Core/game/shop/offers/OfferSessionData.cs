namespace QuillMoor.Game;

/// <summary>One offer of the player's list: how often it was popped up and when it was activated.</summary>
public sealed class OfferSessionData
{
    public int DefId { get; set; }

    public int TimesShowed { get; set; }

    public DateTime? ActivatedAt { get; set; }

    public DateTime? AvailableUntil { get; set; }

    public List<PackSessionData> Packs { get; set; } = new();
}
