using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// The currency shop's grid content, top to bottom: bought timed packs, active offers by sorting group,
/// subscriptions, gem packs and the shop offers; each of the first three sources ends its last row with fillers.
/// </summary>
public static class CurrencyShopElements
{
    public const int Columns = 3;

    public static List<CurrencyShopElementData> Build(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var list = new List<CurrencyShopElementData>();
        var timed = game.StageTimedPacksModel.GetAllOffersWithUnclaimedItems();
        list.AddRange(timed.Select(o => new CurrencyShopElementData { OfferDefData = o }));
        if (timed.Count > 0)
        {
            SetNewLine(list);
        }

        var offers = game.OffersModel.GetActiveOffers();
        if (offers.Count > 0)
        {
            // Every sorting group starts a row of its own, lowest group first.
            foreach (var group in offers.Select(o => o.DefData.sorting_group_id).Distinct().Order())
            {
                list.AddRange(offers.Where(o => o.DefData.sorting_group_id == group).Select(o => new CurrencyShopElementData { OfferDefData = o }));
                SetNewLine(list);
            }
        }

        var subscriptions = game.ProductsModel.GetSubscriptionPacks();
        if (subscriptions.Count > 0 && game.SubscriptionsModel.PlatformEnabled)
        {
            list.AddRange(subscriptions.Select(s => new CurrencyShopElementData { SubscriptionPack = game.SubscriptionsModel.GetSubscriptionData(s.def_id) }));
            SetNewLine(list);
        }

        list.AddRange(game.ProductsModel.GetCurrencyShopGemPacks().Select(p => new CurrencyShopElementData { GemCurrencyShopPack = p }));
        list.AddRange(game.CurrencyShopModel.GetOffers().Select(o => new CurrencyShopElementData { CurrencyPack = o }));
        return list;
    }

    /// <summary>Each section's first index; the packs section is always present, at 0 when nothing else names it.</summary>
    public static Dictionary<CurrencyShop, int> SectionIndexes(IReadOnlyList<CurrencyShopElementData> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        var map = new Dictionary<CurrencyShop, int>();
        for (var i = 0; i < elements.Count; i++)
        {
            map.TryAdd(elements[i].GetShopType(), i);
        }

        map.TryAdd(CurrencyShop.Packs, 0);
        return map;
    }

    private static void SetNewLine(List<CurrencyShopElementData> list)
    {
        var r = list.Count % Columns;
        for (var i = 0; r != 0 && i < Columns - r; i++)
        {
            list.Add(new CurrencyShopElementDataEmpty { CurrencyShop = CurrencyShop.Packs });
        }
    }
}
