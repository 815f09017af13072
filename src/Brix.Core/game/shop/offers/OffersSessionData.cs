namespace QuillMoor.Game;

/// <summary>The "offers" record: the offers in the order they entered the list.</summary>
public sealed class OffersSessionData : IValidatedSessionData
{
    public List<OfferSessionData> Offers { get; set; } = new();

    public void Validate()
    {
        if (Offers is null || Offers.Any(o => o is null || o.Packs is null || o.Packs.Any(p => p is null)))
        {
            throw new InvalidDataException("offers: missing offer or pack record");
        }
    }
}
