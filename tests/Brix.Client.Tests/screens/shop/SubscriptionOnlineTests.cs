/*
 * Drives one long purchase story through the real client shell and a local backend: a gem pack
 * lifts the player to VIP 1, a monthly subscription is bought, and its delivery mail is claimed.
 * The order matters, because the subscription's VIP share depends on the level held at purchase,
 * and popups that lie over others are closed before the ones below. Clicks go through the shell,
 * while backend collections and game models are read directly to compare both sides.
 * SubscribeAgain goes around the screen to repeat the purchase once the buy button is hidden.
 */
using Brix.Client.App;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Offers;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.App;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;
using QuillMoor.Online.Shop;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.Screens.Shop;

/// <summary>A subscription bought in the currency shop against the local backend, driven by clicks, up to its delivery mail.</summary>
[Collection("Shell")]
public sealed class SubscriptionOnlineTests
{
    [Fact]
    public async Task A_subscription_bought_at_vip_1_turns_active_and_its_delivery_mail_shows_the_vip_share_in_the_badge_slot()
    {
        // The backend comes first because the preset root needs its address, and the shell then
        // reads that preset from the root's path. Disposal runs in reverse, so the shell closes
        // before the folder and the backend it uses.
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        backend.EnableStartProfile(LocalDefinitions.Load(ShellHarness.PackagedSheets(tutorial: false)));
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var presentation = shell.App.GetContext<PresentationContext>();
        var shop = await ShopSteps.OpenGemsShopAsync(shell);

        // The first gem pack brings VIP level 1; its claim reaches the backend's copy before the subscription is bought.
        var pack = game.ProductsModel.GetCurrencyShopGemPacks()[0];
        // The shop opens on its offers and subscriptions, so the tab click brings the gem packs up
        // before their cell is looked for.
        await ClickUncovered(shell, shop.Tabs.Single(t => t.OffersShop == CurrencyShop.Gems).Button!.Owner);
        var cell = await Until(shell, () => shop.Cells.FirstOrDefault(c => c.GemPack?.def_id == pack.def_id));
        await ClickUncovered(shell, cell.BuyGemButton!.Owner);
        // The count is checked as well, because All is true for an empty collection and the wait
        // would end before any payment existed.
        await Until(shell, () => backend.Payments.Count == 1 && backend.Payments.Values.All(p => p.Claimed));
        Assert.Equal(1, game.VIPModelFull.CurrentLevel);

        // The level-up card comes over the shop and is closed first.
        var levelUp = await Until(shell, () => Active<Brix.Client.Screens.Shop.Vip.VIPNewLevelBehaviour>(shell) is { IsInteractable: true } v ? v : null);
        await ClickUncovered(shell, levelUp.CloseButton!.Owner);
        await Until(shell, () => !presentation.PopupModel.IsPopupActive("VIPNewLevel"));

        // Opened afresh, the gems section starts at the top, with the subscriptions.
        await ClickUncovered(shell, shop.CloseButton!.Owner);
        // Waiting for the old shop to go keeps the next opening step from returning the closing
        // instance; its cells and bar are taken from the new one.
        await Until(shell, () => Active<CurrencyShopBehaviour>(shell) == null);
        shop = await ShopSteps.OpenGemsShopAsync(shell);
        var subscription = game.DefinitionsModel.SubscriptionsDefModel.GetDefinition("sub_gems_monthly", false, false)!;
        // Cells without a subscription give null here, and null never equals the wanted id, so
        // they drop out of the search.
        var card = await Until(shell, () => shop.VisibleCells.Select(c => c.Subscription).FirstOrDefault(s => s?.SubscriptionPack?.DefId == subscription.def_id && s.Owner.ActiveInHierarchy));
        await ClickUncovered(shell, card.DetailButton!.Owner);
        var detail = await Until(shell, () => Active<CurrencyShopSubscriptionDetailBehaviour>(shell) is { IsInteractable: true } d ? d : null);
        Assert.Equal(BackendTestProductStore.PriceText, detail.BuyButton!.Text!.Text);
        var state = detail.StateText!;
        Assert.Equal(string.Empty, state.Text);
        // Both balances are read after the gem pack and before the subscription, so the later
        // differences come from the subscription alone.
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        var vipXp = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP);

        var bar = shop.VipProgressBar!;
        // VIP 1 starts at 100 and the next level costs 400 more, so a balance with nothing left
        // over reads 100 of 500.
        Assert.Equal("100 / 500", bar.AmountText!.Text);

        await ClickUncovered(shell, detail.BuyButton.Owner);
        // Checked without a further wait: the text has to be up as soon as the click is done,
        // while the purchase is still under way.
        Assert.True(detail.WaitingText!.Owner.ActiveInHierarchy);
        await Until(shell, () => state.Text == "Active");

        // The product's VIP experience comes with the purchase: VIP 1 rises to 2, and the shop's bar moves by the 500.
        Assert.Equal(2, game.VIPModelFull.CurrentLevel);
        // The balance holds what is left after paying for levels: from 0, 500 come in, VIP 2 takes
        // 400 and 100 remain.
        Assert.Equal(vipXp + 500 - VipLevels.GetVIPDefData(game, 2)!.vip_xp, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP));
        // The levels reached add up to 500, plus the 100 left over gives 600; VIP 3 costs 900
        // more, which puts the end at 1400.
        Assert.Equal("600 / 1400", bar.AmountText.Text);
        // The period's dates as the backend keeps them, on the device and in the backend's copy alike.
        var record = game.SubscriptionsModel.GetSubscriptionData(subscription.def_id).SessionData;
        // Exact texts can be compared because the clock in this run does not follow real time; the
        // period spans one calendar month.
        Assert.Equal("2026-06-01T12:00:00Z", record.CreatedAt);
        Assert.Equal("2026-07-01T12:00:00Z", record.PeriodExpiresAt);
        // Single also proves that just one player signed in, so the progress read next belongs to
        // this shell.
        var player = backend.AccessTokens.Values.Single();
        var kept = backend.ProgressOf(player)!.Record<SubscriptionsSessionData>("subscriptions")!.Single(r => r.DefId == subscription.def_id);
        Assert.Equal((record.CreatedAt, record.PeriodExpiresAt, record.RewardedAt), (kept.CreatedAt, kept.PeriodExpiresAt, kept.RewardedAt));
        Assert.Equal(ProductPurchaseResult.Purchased, detail.LastPurchase);
        Assert.False(detail.BuyButton.Owner.ActiveInHierarchy);
        Assert.False(detail.WaitingText.Owner.ActiveInHierarchy);
        Assert.Equal(SubscriptionSessionData.ACTIVE, game.SubscriptionsModel.GetSubscriptionData(subscription.def_id).State);

        // A second purchase of an active subscription is refused by the backend, with no second mail.
        Assert.Equal(ProductPurchaseResult.Failed, await SubscribeAgain(shell, detail.Store!, subscription.def_id));

        // The level-up card of VIP 2 comes over the detail and is closed first.
        levelUp = await Until(shell, () => Active<Brix.Client.Screens.Shop.Vip.VIPNewLevelBehaviour>(shell) is { IsInteractable: true } v ? v : null);
        await ClickUncovered(shell, levelUp.CloseButton!.Owner);
        await Until(shell, () => !presentation.PopupModel.IsPopupActive("VIPNewLevel"));

        // The detail lies over the shop and the shop over the home screen, so they close in that
        // order before the mails button is clicked.
        await ClickUncovered(shell, detail.CloseButton!.Owner);
        await Until(shell, () => Active<CurrencyShopSubscriptionDetailBehaviour>(shell) == null);
        await ClickUncovered(shell, shop.CloseButton!.Owner);
        await Until(shell, () => Active<CurrencyShopBehaviour>(shell) == null);

        await ClickUncovered(shell, shell.Find<MailsButton>()!.Owner.FindDeep("Round")!);
        // The subscription's row names its mail through appmail_id, so the mail is recognised by
        // definition and not by its place in the list.
        var mailDefId = game.DefinitionsModel.AppMailsDefModel.GetDefinition(subscription.appmail_id, false, false)!.def_id;
        var row = await Until(shell, () => Active<MailsBehaviour>(shell) is not { IsInteractable: true } popup ? null : popup.Owner.GetComponentsInChildren<AppMailBehaviour>().FirstOrDefault(r => r.Owner.ActiveInHierarchy && r.Mail?.DefId == mailDefId));
        var tab = row.Owner.GetComponentInParent<AppMailsTabBehaviour>()!;
        await ClickUncovered(shell, row.Owner);
        await Until(shell, () => tab.Selected?.Id == row.Mail!.Id);
        // The second lambda changes nothing; it describes the tab's state for the message of a
        // wait that fails.
        await Until(shell, () => tab.VIPRewardSlotWithBadge is { } badge && badge.Owner.ActiveInHierarchy,
            () => "selected " + tab.Selected?.Id + " of " + row.Mail?.Id + ", badge " + tab.VIPRewardSlotWithBadge?.Owner.ActiveSelf + "/" + tab.VIPRewardSlotWithBadge?.Owner.Parent?.Name + ", panel " + tab.RewardsPanel?.ActiveInHierarchy + ", slots " + tab.RewardsContainer?.Children.Count(c => c.ActiveSelf) + ", mail VIP key " + row.Mail?.Metadata?.VipLevel + ", rewards " + string.Join(", ", (row.Mail?.Rewards ?? []).Select(r => r.ObjectId + "x" + r.Amount)));

        // VIP 1 (held when buying) gives 110 gems where level 0 gives 100: the 10 stand apart with the badge; the
        // VIP experience came with the purchase, not a second time with the mail.
        var slots = tab.RewardsContainer!.Children.Where(c => c.ActiveSelf).ToList();
        // Inactive children of the container are left out, so the two slots are the base reward
        // and the badge slot, in that order.
        Assert.Equal(2, slots.Count);
        Assert.Equal(100, slots[0].GetComponent<IRewardSlot>()!.Amount);
        Assert.Same(tab.VIPRewardSlotWithBadge!.Owner, slots[1]);
        Assert.Equal(10, tab.VIPRewardSlotWithBadge.Amount);
        var vipAfterPurchase = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP);

        await ClickUncovered(shell, tab.ClaimButton!.Owner);
        // The wait ends at the first rise, so the exact 110 below also shows that no gems came
        // with the purchase and that both slots are paid together.
        await Until(shell, () => game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem) > gems);
        Assert.Equal(gems + 110, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.Equal(2, game.VIPModelFull.CurrentLevel);
        Assert.Equal(vipAfterPurchase, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP));
    }

    /// <summary>
    /// Calls the store directly, as the detail hides its buy button once the subscription is
    /// active. The callback writes to the captured local, and null means no answer yet, which is
    /// what Until waits on.
    /// </summary>
    private static async Task<ProductPurchaseResult?> SubscribeAgain(ShellHarness shell, IProductStore store, int defId)
    {
        ProductPurchaseResult? result = null;
        store.Subscribe(defId, r => result = r);
        return await Until(shell, () => result);
    }
}
