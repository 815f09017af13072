/*
 * Lists the choices of nodes without a fight, applies the one taken, and works out what a won
 * fight pays. TakeOffer gathers the rewards, heals or charges as the offer asks, then grants the
 * rewards, records them and resolves the node. Fixed amounts come from the run's tier row, while
 * chest and fight draws use the expedition's own generator, so adding or reordering draws changes
 * later results.
 */
namespace QuillMoor.Game;

public sealed partial class ExpeditionModel
{
    /// <summary>Share of full health a shrine gives fallen heroes, and adds to standing ones.</summary>
    public const double ShrineRevive = 0.5;
    public const double ShrineHeal = 0.25;
    /// <summary>
    /// Added by TendWounds to standing heroes only; the fallen stay at 0.
    /// </summary>
    public const double EventHeal = 0.3;

    /// <summary>The choices a node kind offers, in the order shown; fights and empty nodes offer none.</summary>
    public static IReadOnlyList<ExpeditionOffer> GetOffers(ExpeditionNodeType type) => type switch
    {
        ExpeditionNodeType.Chest => [ExpeditionOffer.OpenChest],
        ExpeditionNodeType.Inn => [ExpeditionOffer.Rest],
        ExpeditionNodeType.Shrine => [ExpeditionOffer.Pray],
        ExpeditionNodeType.Shop => [ExpeditionOffer.BuyHealing, ExpeditionOffer.Leave],
        ExpeditionNodeType.AgentDraft => [ExpeditionOffer.Recruit],
        ExpeditionNodeType.Event => [ExpeditionOffer.TakeGold, ExpeditionOffer.TendWounds],
        _ => [],
    };

    /// <summary>The gold the shop asks for healing in this run.</summary>
    public Price GetHealingPrice() => Price.GetCurrencyPrice(GameCurrencyId.Gold, TierRow(Data.Tier)?.heal_price ?? 0);

    /// <summary>The fixed rewards an offer gives in this run (chest contents are drawn when opened).</summary>
    public List<Reward> GetOfferRewards(ExpeditionOffer offer)
    {
        var row = TierRow(Data.Tier);
        if (row == null)
        {
            return new List<Reward>();
        }

        // At tier 3 Recruit gives 5 + 2 * 3 = 11. The 3L makes the gold product a long, so a large
        // amount cannot overflow an int.
        return offer switch
        {
            ExpeditionOffer.Recruit => [new Reward(RewardType.Currencies, GameCurrencyId.HeroStone.Id, 5 + (2 * row.tier))],
            ExpeditionOffer.TakeGold => [new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, row.currency_1_amount * 3L)],
            _ => new List<Reward>(),
        };
    }

    /// <summary>Applies an offer of the current node; false (nothing changed) when it cannot be afforded.</summary>
    internal bool TakeOffer(ExpeditionOffer offer, out List<Reward> rewards)
    {
        // Only OpenChest replaces this list; Leave, Recruit and TakeGold have no case below and go
        // straight on to the grant.
        rewards = GetOfferRewards(offer);
        switch (offer)
        {
            case ExpeditionOffer.OpenChest:
                rewards = ChestRewards();
                break;
            case ExpeditionOffer.Rest:
                HealSquad(h => 1);
                break;
            case ExpeditionOffer.Pray:
                // A fallen hero rises to 0.5, one at 0.4 goes to 0.65, and one at 0.9 is capped at
                // 1 by HealSquad.
                HealSquad(hp => hp <= 0 ? ShrineRevive : hp + ShrineHeal);
                break;
            case ExpeditionOffer.BuyHealing:
                var price = GetHealingPrice();
                // Checked before anything is paid, healed or resolved, so after a refusal the node
                // still stands open for another choice.
                if (!Context.PriceModel.CheckAmount(price))
                {
                    return false;
                }

                Context.PriceModel.Pay(price);
                HealSquad(h => 1);
                break;
            case ExpeditionOffer.TendWounds:
                HealSquad(hp => hp <= 0 ? 0 : hp + EventHeal);
                break;
        }

        Context.RewardsModel.Add(rewards, RewardsModel.RewardSource.Expedition, 1);
        SetLastRewards(rewards);
        Resolve();
        return true;
    }

    /// <summary>Rewards for a won fight: the row's currencies, a chance at its weighted rewards, and the boss's prize.</summary>
    internal List<Reward> FightRewards(ExpeditionStageDefData row)
    {
        row.Dependency ??= Context.RewardsModel;
        var rewards = new List<Reward>();
        AddCurrency(rewards, row.currency_1, row.currency_1_amount);
        AddCurrency(rewards, row.currency_2, row.currency_2_amount);
        AddCurrency(rewards, row.currency_3, row.currency_3_amount);
        AddCurrency(rewards, row.currency_4, row.currency_4_amount);
        var weighted = row.Rewards;
        // The count is tested first, so a row without weighted rewards uses up no chance draw.
        if (weighted.Count > 0 && Random.GetRandomChance(row.chance_for_rewards))
        {
            var chosen = weighted[Random.RandomIndexByWeights(weighted.ConvertAll(w => w.Weight))];
            rewards.AddRange(Context.RewardsModel.GenerateRandomRewards(Random, chosen.Reward, chosen.LevelRange));
        }

        if (row.kind == "Boss")
        {
            rewards.AddRange(OneTime(row));
        }

        return rewards;
    }

    /// <summary>
    /// Chests draw from the Enemy row of the run's tier, the one TierRow finds; without such a row
    /// the chest is empty.
    /// </summary>
    private List<Reward> ChestRewards() => TierRow(Data.Tier) is { } row ? OneTime(row) : new List<Reward>();

    private List<Reward> OneTime(ExpeditionStageDefData row) => Context.RewardsModel.GenerateOneTimeRewards(Random, row);

    /// <summary>
    /// Hands each squad hero's share of health, with full health as 1, to the function and caps the
    /// result at 1, which SetHeroHp stores as -1.
    /// </summary>
    private void HealSquad(Func<double, double> heal)
    {
        foreach (var hero in Context.CampaignModel.Squad.SquadSlots.Select(s => s.HeroData).OfType<HeroData>())
        {
            SetHeroHp(hero, Math.Min(1, heal(GetHeroHp(hero))));
        }
    }

    private void AddCurrency(List<Reward> into, string currency, int amount)
    {
        // Amounts below 1 are skipped before the currency is looked up, so an unused column pair
        // need not name one.
        if (amount >= 1)
        {
            into.Add(new Reward(RewardType.Currencies, Context.RewardsModel.GetRewardDefId(RewardType.Currencies, currency), amount));
        }
    }
}
