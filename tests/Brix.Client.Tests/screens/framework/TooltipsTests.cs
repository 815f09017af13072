/*
 * Checks which detail popup a reward opens and what that popup is given. Each test builds a bed
 * for one core loop with the gear, currency shop and rewards list screens registered and the
 * reward tooltips composed on its context. It then taps an icon, raises a click event or asks for
 * a tooltip directly, lets a second pass, and inspects the topmost popup and its open properties.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Details;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Shop.CurrencyShops;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Screens.Summons.Shards;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class TooltipsTests
{
    /// <summary>
    /// The market loop needs its demo content built into the bed; other loops start without it. The
    /// tooltips are composed on the bed's context after the screens are registered on its host.
    /// </summary>
    private static SummonTestbed Bed(CoreLoop loop)
    {
        var bed = loop == CoreLoop.Market ? new SummonTestbed(CoreLoop.Market, MarketsDemo.Build) : new SummonTestbed(loop);
        GearScreens.Register(bed.Host);
        CurrencyShopScreen.Register(bed.Host);
        AltarScreen.RegisterRewardsList(bed.Host, () => new ScreenKit(bed.Host));
        RewardTooltips.Compose(bed.Context);
        return bed;
    }

    /// <summary>
    /// Asks whether a popup is active before looking up the topmost one, so an empty screen gives
    /// null.
    /// </summary>
    private static IPopupBehaviour? Top(SummonTestbed bed) =>
        bed.Context.PopupModel.IsSomePopupActive ? bed.Context.PopupModel.GetPopupBehaviour(bed.Context.PopupModel.GetTopMostPopup()) : null;

    [Theory]
    [InlineData(RewardType.Currencies, typeof(CurrencyDetailBehaviour))]
    [InlineData(RewardType.Items, typeof(ItemDetailBehaviour))]
    [InlineData(RewardType.Shards, typeof(ShardDetailBehaviour))]
    public void Tapping_a_market_cells_reward_opens_its_read_only_detail_and_buys_nothing(RewardType type, Type detail)
    {
        using var bed = Bed(CoreLoop.Market);
        var market = ((MarketsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.Market)).Current!;
        // Empty and hidden cells are passed over. The demo market must stock each reward type in
        // the theory, or the null check below fails before the tap.
        var cell = market.Cells.FirstOrDefault(c => c.Item != null && c.Owner.ActiveSelf && c.Reward.RewardType == type);
        Assert.NotNull(cell);
        // Read before the tap, so that a purchase would show up as a difference afterwards,
        // alongside the cell's buy count.
        var gems = bed.Amount(GameCurrencyId.Gem);

        bed.Click(cell.ItemIconContainer!);
        bed.Seconds(1);

        var top = Top(bed);
        Assert.NotNull(top);
        Assert.IsType(detail, top);
        Assert.Equal(0, cell.Item!.MarketRewardSessionData.BuyCount);
        Assert.Equal(gems, bed.Amount(GameCurrencyId.Gem));
    }

    [Fact]
    public void A_reward_icon_opens_its_detail_only_from_the_popup_it_was_drawn_for()
    {
        using var bed = Bed(CoreLoop.Altar);
        bed.Context.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties
        {
            Rewards = [Reward.GetCurrencyReward(GameCurrencyId.Gold, 1234)],
            FromPrefab = true,
        });
        bed.Seconds(1);
        var list = (RewardsListBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardsList);
        var slot = list.Container!.GetComponentInChildren<CurrencySlot>()!;

        // The same icon reported for another popup is left to that popup's own tooltips.
        bed.Context.EventAggregator.Trigger(new CurrencyIcon.OnClickedEvent(slot.CurrencyData, Stranger(bed)));
        bed.Seconds(1);
        // The event carried the list's own currency data and differed in its source slot, so the
        // list staying on top shows that the source decides.
        Assert.Same(list, Top(bed));

        bed.Click(slot.Owner);
        bed.Seconds(1);
        var detail = (CurrencyDetailBehaviour.OpenProperties)Assert.IsType<CurrencyDetailBehaviour>(Top(bed)).GetOpenProperties()!;
        // The amount is that of the reward in the list, 1234, which shows that the detail received
        // the tapped icon's data.
        Assert.Equal(1234, detail.CurrencyData.GetAmount());
        Assert.True(detail.ReadOnly);
        Assert.Equal(0, list.Owner.GetComponent<Tooltips>()!.CameraDepthOverride);
    }

    [Fact]
    public void A_weapon_tooltip_shows_that_level_from_a_shard_and_a_random_weapon_opens_nothing()
    {
        using var bed = Bed(CoreLoop.Altar);
        var weapon = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First();
        // The definition id is a valid weapon, the same one used below, so it is the random reward
        // type that keeps the popup closed.
        bed.Context.Tooltips.ShowTooltip(new Reward(RewardType.WeaponsRandom, weapon.def_id, 1), 3);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);

        // The last argument, 7, is the level the detail must show; the check below reads it back
        // from the weapon data.
        bed.Context.Tooltips.ShowTooltip(new Reward(RewardType.Weapons, weapon.def_id, 1, 7), 3);
        bed.Seconds(1);
        var detail = (WeaponDetailBehaviour.OpenProperties)Assert.IsType<WeaponDetailBehaviour>(Top(bed)).GetOpenProperties()!;
        Assert.Equal(7, detail.WeaponData!.GetLevel());
        Assert.Equal(WeaponDetailBehaviour.State.FromShard, detail.State);
        Assert.True(detail.ReadOnly);
    }

    // A slot filled for no popup: the storage's currency list draws its slots so.
    private static CurrencySlot Stranger(SummonTestbed bed)
    {
        var slot = bed.Host.Templates.Instantiate(CurrencySlot.Template, bed.Context.TooltipsObject)!.GetComponent<CurrencySlot>()!;
        slot.SetCurrencyData(bed.Game.CurrencyModel.GetCurrencyData(GameCurrencyId.Gold), Popup.None);
        return slot;
    }
}
