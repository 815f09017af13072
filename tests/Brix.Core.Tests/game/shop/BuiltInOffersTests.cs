/*
 * Runs one game on the shipped definitions and takes its offers from trigger to purchase. The
 * first loop raises the highest stage to each offer's trigger value so that the offers model
 * queues the offer. One command then activates the whole queue, and the second loop values, pays
 * for and claims each pack. All steps share one game state and depend on their order: the closing
 * counts hold only once the offers are active and each pack has been claimed once.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

/// <summary>The shipped offers reach the player at their stages, every pack can be claimed and beats the gem pack of its price.</summary>
public sealed class BuiltInOffersTests
{
    [Fact]
    public void Every_shipped_offer_triggers_at_its_stage_and_every_pack_claims_with_a_better_value_than_gems()
    {
        using var host = new HeadlessGameHost(DataFolders.Shipped(), null, TestGame.Noon);
        var context = host.StartGame(out _);
        context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
        var definitions = context.DefinitionsModel;
        foreach (var offer in definitions.Offers.GetDefinitions())
        {
            _ = offer.Subtype();
            // The stage is both written to the session and announced by the event, and the tick
            // follows before the next offer's stage overwrites it.
            context.CampaignModel.SessionModel.GetData().MaxStage = offer.trigger_value;
            context.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = offer.trigger_value });
            context.OffersModel.TickOneSecond();
        }

        Assert.Equal(definitions.Offers.GetDefinitions().Select(o => o.def_id), context.OffersModel.GetOffersToActivate());
        context.CommandProcessor.Process(new OfferActivateInput { OfferDefIds = context.OffersModel.GetOffersToActivate() }, false);
        Assert.Equal(definitions.Offers.GetDefinitions().Count, context.OffersModel.GetActiveOffers().Count);

        // Keys count at their currency shop gem prices.
        long Worth(IEnumerable<Reward> rewards) => rewards.Where(r => r.Type == "Currencies").Sum(r =>
            r.TypeId == GameCurrencyId.Gem.Id ? r.Amount : r.TypeId == GameCurrencyId.BasicKey.Id ? r.Amount * 60 : r.TypeId == GameCurrencyId.GoldenKey.Id ? r.Amount * 300 : 0);
        foreach (var pack in definitions.Packs.GetDefinitions())
        {
            var product = definitions.ProductsDefModel.GetDefinition(pack.product_id)!;
            // Two packs count as equally priced when their products carry the same vip_xp. Single
            // throws if no gem pack or more than one matches.
            var samePrice = definitions.CurrencyShopPacksDefModel.GetDefinitions().Single(p => definitions.ProductsDefModel.GetDefinition(p.product_id)!.vip_xp == product.vip_xp);
            var worth = Worth(context.ProductsModel.GetRewardsFromProduct(ProductsModel.OfferPackReferenceId(pack.def_id), false))
                + definitions.OfferTimedPacks.GetDefinitions().Where(d => d.offer_pack == pack.id).Sum(d => Worth(StageTimedPacksModel.GetRewards(context.RewardsModel, d)));
            // Worth includes the timed rewards tied to the pack. For example, 900 gems of worth
            // against a gem pack of 300 gives 3.0 and passes, while 500 gives about 1.67 and
            // fails.
            Assert.InRange((double)worth / samePrice.reward_amount, 2.0, 10.0);
            // The claim refers to a payment by its id, so the payment is stored first under the
            // same id and product reference.
            context.ProductsModel.StorePayment(pack.def_id, ProductsModel.OfferPackReferenceId(pack.def_id));
            context.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = pack.def_id, ProductId = ProductsModel.OfferPackReferenceId(pack.def_id) }, false);
        }

        Assert.All(context.OffersModel.Offers.SelectMany(o => o.PackList), p => Assert.Equal(1, p.BuyCount));
        Assert.Equal(7, context.StageTimedPacksModel.SessionData.Count);
        var free = context.SubscriptionsModel.GetFirstFreeSubscriptionData()!;
        Assert.True(context.ProductsModel.GetSubscriptionPackBasicReward(free.DefId).Amount > 0);
    }
}
