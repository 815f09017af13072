/*
 * Ties the wallet record to its storage key, "currency_storage".
 */
namespace QuillMoor.Game;

public sealed class CurrenciesEnvelope : ModelEnvelope<CurrenciesSessionData>
{
    public const string Id = "currency_storage";

    public override string Key => Id;
}
