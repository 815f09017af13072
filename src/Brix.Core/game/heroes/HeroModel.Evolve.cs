namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    /// <summary>
    /// One more star, paid and fed by duplicates and fodder. Every id must name another of the player's heroes, once:
    /// a repeated id, or the evolving hero among them, is refused before anything is charged or removed.
    /// </summary>
    public bool Evolve(int instId, IReadOnlyList<int> duplicateInstIds, IReadOnlyList<int> sourceInstIds)
    {
        var hero = GetHeroChecked(instId);
        var row = Definitions.HeroEvolvingDefModel.GetDefinitionByStars(hero.GetStars() + 1, true);
        if (row == null)
        {
            return false;
        }

        var price = new Price(PriceType.Currencies, Context.PriceModel.GetPriceDefId(PriceType.Currencies, row.currency_id), row.currency_amount);
        if (!Context.PriceModel.CheckAmount(price) || !CanEvolve(instId) || duplicateInstIds.Count != row.duplicates || sourceInstIds.Count != row.amount)
        {
            return false;
        }

        var consumed = duplicateInstIds.Concat(sourceInstIds).ToList();
        consumed.ForEach(id => GetHeroChecked(id));
        if (consumed.Distinct().Count() != consumed.Count || consumed.Contains(instId))
        {
            return false;
        }

        Context.PriceModel.Pay(price);
        foreach (var id in consumed)
        {
            RetireHero(id, false, RewardsModel.RewardSource.HeroEvolve, RemovedHeroSource.Evolve);
        }

        EvolveHero(instId);
        return true;
    }

    /// <summary>Turns the worn item into the next level of its type, consuming the worn piece; false when refused.</summary>
    public bool UpgradeWornItem(int instId, int itemDefId)
    {
        var hero = GetHeroChecked(instId);
        var type = hero.GetEquippedItemType(itemDefId);
        if (type == ItemType.None)
        {
            return false;
        }

        var items = Context.ItemModel;
        var target = items.GetNextUpgrade(itemDefId);
        if (target == null)
        {
            return false;
        }

        var price = items.GetUpgradePrice(itemDefId, target.def_id);
        if (!Context.PriceModel.CheckAmount(price))
        {
            return false;
        }

        UnEquipItem(hero, type);
        EquipItem(hero, items.GetItemsById(target.def_id));
        Context.PriceModel.Pay(price);
        CalculateHeroStats(hero, true);
        return true;
    }
}
