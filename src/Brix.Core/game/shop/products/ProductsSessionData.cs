/*
 * Stores payments awaiting their claim and rejects a list that later claims could not resolve.
 */
namespace QuillMoor.Game;

/// <summary>The "unclaimed_payments" record, in the backend's order.</summary>
public sealed class ProductsSessionData : IValidatedSessionData
{
    public List<ProductSessionData> Payments { get; set; } = new();

    public void Validate()
    {
        // An empty list passes; a null entry is tested before its ReferenceId is read.
        if (Payments is null || Payments.Any(p => p is null || string.IsNullOrEmpty(p.ReferenceId)))
        {
            throw new InvalidDataException("unclaimed_payments: missing payment or reference id");
        }
    }
}
