/*
 * Requests "currency_shop:open" without parameters, since the command reads the stage from the
 * campaign.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CurrencyShopOpenCommandInputData : ICommandInputData
{
    public string GetCommandName() => "currency_shop:open";
}
