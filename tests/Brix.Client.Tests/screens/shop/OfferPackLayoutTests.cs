/*
 * Opens the offer popups in a city testbed at several screen sizes and checks by world rectangles
 * that nothing covers the texts a player must read. The first theory opens each defined offer in
 * turn; Cards turns the popup's pack widgets into Card records, and AssertUncovered tests each
 * limit text and reward amount of a card. The second theory reaches the subscription detail
 * through its HUD button. Both finish with AssertVipBadgeClear. Rectangles are read after time has
 * run and the host has been refreshed, an order that a new check has to keep.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>What a player reads on the pack cards of every offer: the reward amounts and the limit, nothing of the card over them.</summary>
[Collection(ScreensCollection.Name)]
public sealed class OfferPackLayoutTests
{
    /// <summary>
    /// Root bounds the search for covering graphics and is also the area the texts must stay in. It
    /// is the pack itself, or the whole shown panel where the rewards stand beside the pack.
    /// </summary>
    private sealed record Card(string Name, SceneObject Root, IReadOnlyList<SceneObject> Slots, Label Limit);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_pack_card_of_every_offer_shows_its_reward_amounts_and_its_limit_uncovered(int width, int height)
    {
        // The reward slot kinds the game registers with its screens, the shard slot among them.
        using var bed = new CityTestbed(register: host => Brix.Client.Screens.Altar.AltarScreen.RegisterRewardsList(host, () => new ScreenKit(host)), build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, OffersDemo.Reach(100)), width: width, height: height);
        bed.Seconds(2.5f);
        var offers = bed.Game.DefinitionsModel.Offers.GetDefinitions().Select(o => o.id ?? string.Empty).ToList();
        // Without a definition the loop would check nothing and still pass.
        Assert.NotEmpty(offers);
        foreach (var id in offers)
        {
            // The demo's progress must activate each defined offer; one with a further condition
            // fails here, before its popup is looked for.
            Assert.Contains(bed.Game.OffersModelReadOnly.GetActiveOffers(), o => o.DefData.id == id);
            // Starts each round without popups, so that the topmost popup read below is the one
            // Open brought up.
            bed.Context.PopupModel.CloseAllPopups();
            bed.Seconds(1);
            OffersDemo.Open(bed.Context, id);
            bed.Seconds(1);
            bed.Host.Refresh();
            var popup = (Behaviour)(object)bed.Context.PopupModel.GetPopupBehaviour(bed.Context.PopupModel.GetTopMostPopup());
            var cards = Cards(popup).ToList();
            Assert.NotEmpty(cards);
            foreach (var card in cards)
            {
                var where = $"{id} {card.Name} on {width}x{height}";
                Assert.Matches(@"^\d+/\d+$", card.Limit.Text);
                // The limit label's parent counts as its own panel, so the panel's background is
                // not taken for a cover.
                AssertUncovered(card, card.Limit, card.Limit.Owner.Parent!, where);
                foreach (var slot in card.Slots)
                {
                    var amounts = Readable(slot).ToList();
                    foreach (var amount in amounts)
                    {
                        AssertUncovered(card, amount, slot, where);
                    }
                }

                // A slot without readable text passes the loop above unchecked, so at least one
                // slot of the card must have some.
                Assert.Contains(card.Slots, s => Readable(s).Any());
            }

            foreach (var pack in popup.Owner.GetComponentsInChildren<OfferPackWidget>(false))
            {
                AssertVipBadgeClear(pack.VipCurrencyShopPanelBehaviour!, $"{id} on {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_subscription_detail_shows_its_vip_points_beside_the_vip_badge_not_under_it(int width, int height)
    {
        // Stage 12 is the first at which the subscription button shows; at 11 there would be
        // nothing to tap.
        using var bed = new CityTestbed(build: scene => OffersDemo.Build(scene, Tests.Art.ArtFiles.Root, game => game.CampaignModel.SessionModel.GetData().MaxStage = 12), width: width, height: height);
        bed.Seconds(1);
        bed.Click(bed.Find("SubscriptionButton").FindDeep("Round")!);
        bed.Seconds(1.5f);
        var detail = (CurrencyShopSubscriptionDetailBehaviour)(object)bed.Context.PopupModel.GetPopupBehaviour(Popup.SubscriptionDetail);
        bed.Host.Refresh();
        Assert.Equal("+500", detail.VipCurrencyShopPanelBehaviour!.VipXp!.Text);
        AssertVipBadgeClear(detail.VipCurrencyShopPanelBehaviour, $"the subscription on {width}x{height}");
    }

    // The points are written from the left edge of their label, so the badge must end before it.
    private static void AssertVipBadgeClear(Brix.Client.Screens.Shop.Vip.VIPCurrencyShopPanelBehaviour panel, string where)
    {
        var badge = panel.Owner.FindDeep("Badge")!.Rect!.WorldBounds();
        var text = panel.VipXp!.Owner.Rect!.WorldBounds();
        // One unit of overlap is tolerated: a badge ending at 200 passes with text starting at
        // 199.5, but fails with text starting at 198.
        Assert.True(badge.XMax <= text.X + 1, $"the VIP badge of {where} lies over its points ({badge.XMax} > {text.X})");
    }

    private static IEnumerable<Card> Cards(Behaviour popup)
    {
        foreach (var pack in popup.Owner.GetComponentsInChildren<OfferPackWidget>(false))
        {
            // A pack type not listed here gives null, hence a card without slots, and the caller's
            // demand for one readable amount then fails. A new pack widget needs its own arm.
            var row = pack switch
            {
                OfferPackBehaviour p => p.Rewards,
                Offer2PackBehaviour p => p.RewardsContent,
                _ => null,
            };
            if (row == null && popup is OfferLevelPackBeginnerBehaviour { Shown: { } beginner })
            {
                // The beginner popup lists the pack's rewards beside its buy panel.
                yield return new Card(pack.Pack!.DefData.id ?? string.Empty, beginner.Owner, beginner.Rewards!.Slots, pack.LimitCounterWidget!.LimitText!);
                continue;
            }

            yield return new Card(pack.Pack!.DefData.id ?? string.Empty, pack.Owner, row?.Slots ?? [], pack.LimitCounterWidget!.LimitText!);
        }
    }

    private static IEnumerable<Label> Readable(SceneObject slot) =>
        slot.GetComponentsInChildren<Label>(false).Where(l => l.Owner.ActiveInHierarchy && !string.IsNullOrWhiteSpace(l.Text));

    /// <summary>
    /// No visible part of the card outside <paramref name="own"/> (the text's slot or limit panel) lies over the text,
    /// and the text stays on the card.
    /// </summary>
    private static void AssertUncovered(Card card, Label text, SceneObject own, string where)
    {
        var bounds = text.Owner.Rect!.WorldBounds();
        var cardBounds = card.Root.Rect!.WorldBounds();
        // The text must lie within the card on all four sides, give or take one unit.
        Assert.True(bounds.X >= cardBounds.X - 1 && bounds.XMax <= cardBounds.XMax + 1 && bounds.Y >= cardBounds.Y - 1 && bounds.YMax <= cardBounds.YMax + 1, $"\"{text.Text}\" of {where} runs off its card");
        foreach (var other in card.Root.GetComponentsInChildren<Graphic>(false))
        {
            // Skips what draws nothing, what belongs to the text's own slot or panel, and what
            // contains the text, such as the card's background. Draw order is not consulted, so
            // any other graphic counts even if it is drawn behind the text.
            if (!Visible(other) || CityTestbed.Within(other.Owner, own) || CityTestbed.Within(text.Owner, other.Owner))
            {
                continue;
            }

            var overlap = bounds.Intersect(other.Owner.Rect!.WorldBounds());
            // Both sides of the overlap must exceed one unit: 40 x 0.5 is a touching edge and
            // passes, 40 x 3 fails.
            Assert.False(overlap.Width > 1 && overlap.Height > 1, $"\"{text.Text}\" of {where} is covered by {other.Owner.Name} of {other.Owner.Parent?.Name}");
        }
    }

    /// <summary>
    /// A fully transparent graphic or a label with blank text hides nothing, so neither counts as a
    /// cover.
    /// </summary>
    private static bool Visible(Graphic graphic) =>
        graphic.IsActiveAndEnabled && graphic.Colour.A > 0 && (graphic is not Label label || !string.IsNullOrWhiteSpace(label.Text));
}
