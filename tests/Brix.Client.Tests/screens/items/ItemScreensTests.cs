/*
 * Exercises the item screens on a gear testbed: the storage tab, the detail popup, and the sell,
 * upgrade and item list popups reached around it. Most steps call a popup's click handler or click
 * a widget, run frames, then compare the models with amounts read beforehand. The detail popup
 * sits in the middle: its State decides which buttons it offers, and finishing a sale, an upgrade
 * or an equip closes it.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Weapons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Items;

[Collection(ScreensCollection.Name)]
public sealed class ItemScreensTests
{
    /// <summary>
    /// The items tab is index 1 of the storage tabs. It is clicked first and given a frame, so the
    /// tests get a tab that is showing.
    /// </summary>
    private static ItemsTabBehaviour ItemsTab(GearTestbed bed)
    {
        var loop = bed.OpenStorage();
        loop.Tabs!.OnTabClicked(1);
        bed.Frames(1);
        return (ItemsTabBehaviour)loop.Tabs.Tabs[1];
    }

    /// <summary>
    /// Opens the detail straight from an item, without going through the tab. The amount is shown
    /// for the Sell state alone.
    /// </summary>
    private static ItemDetailBehaviour OpenDetail(GearTestbed bed, ItemData item, ItemDetailBehaviour.State state, IHeroDataReadOnly? hero = null, bool readOnly = false)
    {
        bed.Popups.OpenPopup(Popup.ItemDetail, new ItemDetailBehaviour.OpenProperties { FromPrefab = true, ItemData = item, State = state, HeroData = hero, ReadOnly = readOnly, ShowAmount = state == ItemDetailBehaviour.State.Sell });
        return bed.Popup<ItemDetailBehaviour>(Popup.ItemDetail);
    }

    /// <summary>What a chooser button says: the label on it, empty for a picture-only button.</summary>
    internal static string ButtonText(Brix.Engine.Ui.Button button) =>
        button.Owner.GetComponentsInChildren<Brix.Engine.Ui.Label>().FirstOrDefault()?.Text ?? string.Empty;

    /// <summary>
    /// Lists the visible buttons in a fixed order, so one string states which are shown and which
    /// are not. With none active the result is empty.
    /// </summary>
    private static string Buttons(ItemDetailBehaviour d) => string.Join(",", new[]
    {
        d.SellButton!.Owner.ActiveSelf ? "sell" : null,
        d.UnequipButton!.Owner.ActiveSelf ? "unequip" : null,
        d.EquipButton!.Owner.ActiveSelf ? "equip" : null,
        d.UpgradeButton!.Owner.ActiveSelf ? "upgrade" : null,
    }.Where(b => b != null));

    [Fact]
    public void The_tab_lists_held_stacks_highest_level_first_and_a_type_filter_narrows_it()
    {
        using var bed = new GearTestbed(hub: true);
        var tab = ItemsTab(bed);

        // Item types held at amount zero may be in PlayerItems, but they must not be listed.
        Assert.Equal(bed.Items.PlayerItems.Count(i => i.GetAmount() > 0), tab.Shown.Count);
        // Compares neighbours, so equal levels may follow each other but a higher one may not come
        // after a lower.
        for (var i = 1; i < tab.Shown.Count; i++)
        {
            Assert.True(tab.Shown[i - 1].GetLevel() >= tab.Shown[i].GetLevel());
        }

        var gloves = tab.FilterWidget!.Buttons.Cast<ItemsFilterButtonBehaviour>().First(b => b.ItemType == ItemType.Gloves);
        bed.Click(gloves.Owner);
        Assert.All(tab.Shown, i => Assert.Equal(ItemType.Gloves, i.GetItemType()));
        // A second tap on the active filter switches it off and brings the full list back.
        bed.Click(gloves.Owner);
        Assert.Equal(bed.Items.PlayerItems.Count(i => i.GetAmount() > 0), tab.Shown.Count);
        Assert.False(tab.ItemsInfoText!.Owner.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_tab_marks_every_new_item_seen_and_hides_its_badge()
    {
        using var bed = new GearTestbed(hub: true);
        var tab = ItemsTab(bed);
        // There must be new items to begin with, or the empty check after hiding would prove
        // nothing.
        Assert.NotEmpty(bed.Game.NotificationModel.GetNotifications(NotificationType.Items, false));
        Assert.True(tab.NotificationIcon!.Owner.ActiveSelf);

        tab.Hide();
        bed.Frames(2);

        Assert.Empty(bed.Game.NotificationModel.GetNotifications(NotificationType.Items, false));
        Assert.False(tab.NotificationIcon.Owner.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_item_opens_its_detail_to_sell_and_a_stack_sold_out_leaves_the_tab()
    {
        using var bed = new GearTestbed(hub: true);
        var tab = ItemsTab(bed);
        var slot = tab.ScrollWidget!.GetComponentOnIndex(0)!.Owner.GetComponent<ItemSlot>()!;
        var item = slot.ItemIcon!.GetItemData()!;

        bed.Click(slot.Owner);
        var detail = bed.Popup<ItemDetailBehaviour>(Popup.ItemDetail);

        Assert.Same(item, detail.ItemData);
        Assert.True(detail.SellButton!.Owner.ActiveSelf);
        Assert.True(detail.ItemSlot!.BottomPanel!.ActiveSelf);
        // Sells the whole stack through the command processor and not the popup, so the tab has to
        // notice the change in the model by itself.
        bed.Game.CommandProcessor.Process(new SellItemCommandInputData { ItemDefId = item.def_id, Amount = item.GetAmount() }, false);
        bed.Frames(2);
        Assert.DoesNotContain(item, tab.Shown);
    }

    /// <summary>
    /// Read-only removes every button, even in the Sell state. The upgrade cases rely on the first
    /// held item having a next level.
    /// </summary>
    [Theory]
    [InlineData(ItemDetailBehaviour.State.Sell, false, "sell,upgrade")]
    [InlineData(ItemDetailBehaviour.State.Equipped, false, "unequip,upgrade")]
    [InlineData(ItemDetailBehaviour.State.Unequipped, false, "equip")]
    [InlineData(ItemDetailBehaviour.State.Sell, true, "")]
    public void The_detail_buttons_follow_its_state(ItemDetailBehaviour.State state, bool readOnly, string expected)
    {
        using var bed = new GearTestbed(hub: true);
        var item = bed.Items.PlayerItems.First(i => i.GetAmount() > 0);

        var detail = OpenDetail(bed, item, state, readOnly: readOnly);

        Assert.Equal(expected, Buttons(detail));
        Assert.Equal(item.GetName() + " Lv." + item.GetLevel(), detail.TitleText!.Text);
    }

    [Theory]
    [InlineData("Gloves")]
    [InlineData("Armor")]
    [InlineData("Boots")]
    public void Items_that_share_a_name_tell_their_levels_apart_in_the_detail_title(string type)
    {
        using var bed = new GearTestbed(hub: true);
        // Takes the rows of one type that share the first row's name; more than one is needed for
        // the levels to matter.
        var rows = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().Where(r => r.type == type).ToList();
        var twins = rows.Where(r => r.name == rows[0].name).ToList();
        Assert.True(twins.Count > 1);

        var titles = twins.Select(r =>
        {
            var detail = OpenDetail(bed, bed.Items.CreateNewItemData(r.def_id, 1, false), ItemDetailBehaviour.State.Sell, readOnly: true);
            // The title is read before closing. The popup then gets 20 frames to go away, because
            // the next row opens under the same popup id.
            var title = detail.TitleText!.Text;
            bed.Popups.ClosePopup(Popup.ItemDetail);
            bed.Frames(20);
            return title;
        }).ToList();

        Assert.Equal(twins.Select(r => r.name + " Lv." + r.level), titles);
    }

    [Fact]
    public void An_item_at_its_highest_level_offers_no_upgrade()
    {
        using var bed = new GearTestbed(hub: true);
        var top = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().Where(r => r.type == "Armor").MaxBy(r => r.level)!;
        // A held stack keeps the sell button on offer, so the missing upgrade button can be put
        // down to the level.
        bed.Items.AddAmount(top.def_id, 7);

        var detail = OpenDetail(bed, bed.Items.GetItemsById(top.def_id), ItemDetailBehaviour.State.Sell);

        Assert.Equal("sell", Buttons(detail));
    }

    [Fact]
    public void Selling_a_chosen_amount_pays_the_sheet_price_and_closes_the_detail_too()
    {
        using var bed = new GearTestbed(hub: true);
        // Five or more leaves room to step down to 3 and still keep some of the stack after the
        // sale.
        var item = bed.Items.PlayerItems.First(i => i.GetAmount() >= 5);
        var held = item.GetAmount();
        var detail = OpenDetail(bed, item, ItemDetailBehaviour.State.Sell);
        detail.OnSellClicked();
        var sell = bed.Popup<ItemSellBehaviour>(Popup.ItemSell);
        // The amount starts at the whole stack, so the first reward is the full amount times the
        // price.
        Assert.Equal(held, sell.AmountInputField!.GetLongValue());
        Assert.Equal(held * item.Definition!.selling_price, Assert.Single(sell.Rewards).Amount);
        Assert.Equal(held * item.Definition.selling_price, Assert.Single(sell.RewardsList!.Slots).Amount);

        Assert.Equal(("-", "+"), (ButtonText(sell.AmountInputField.MinusButton!), ButtonText(sell.AmountInputField.PlusButton!)));
        // Each press must also update the reward. From 5 held, two presses of one reach 3, and the
        // reward becomes three times the selling price.
        while (sell.AmountInputField.GetLongValue() > 3)
        {
            bed.Click(sell.AmountInputField.MinusButton!.Owner);
        }

        Assert.Equal(3 * item.Definition.selling_price, Assert.Single(sell.Rewards).Amount);
        Assert.Equal(3 * item.Definition.selling_price, Assert.Single(sell.RewardsList.Slots).Amount);
        // Read just before the sale, so the difference afterwards is the sale's alone.
        var gold = bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.Gold);
        sell.OnSellClicked();
        bed.Frames(30);

        Assert.Equal(held - 3, item.GetAmount());
        Assert.Equal(gold + (3 * item.Definition.selling_price), bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.False(bed.IsShown(Popup.ItemSell));
        Assert.False(bed.IsShown(Popup.ItemDetail));
    }

    [Fact]
    public void Upgrading_turns_one_item_into_the_next_level_for_the_upgrade_price()
    {
        using var bed = new GearTestbed(hub: true);
        var item = bed.Items.PlayerItems.First(i => i.GetAmount() > 0 && i.GetItemType() == ItemType.Gloves);
        var next = bed.Items.GetNextUpgrade(item.def_id)!;
        var price = bed.Items.GetUpgradePrice(item.def_id, next.def_id);
        foreach (var p in price)
        {
            // The player earns the price first (the wallet's own add, as rewards use it).
            bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(p.Id), p.Amount);
        }

        // Both stacks are counted after the wallet is filled and before the upgrade, which must
        // take one from the first and add one to the second.
        var held = item.GetAmount();
        var nextHeld = bed.Items.GetItemsById(next.def_id).GetAmount();
        var detail = OpenDetail(bed, item, ItemDetailBehaviour.State.Sell);
        detail.OnUpgradeClicked();
        var upgrade = bed.Popup<ItemUpgradeBehaviour>(Popup.ItemUpgrade);
        Assert.Same(next, upgrade.NextItem);
        Assert.Equal(price, upgrade.UpgradePrice);
        // Unlocked because the price was added to the wallet above.
        Assert.False(upgrade.PriceButton!.IsLocked);

        upgrade.OnUpgradeClicked();
        bed.Frames(30);

        Assert.Equal(held - 1, item.GetAmount());
        Assert.Equal(nextHeld + 1, bed.Items.GetItemsById(next.def_id).GetAmount());
        Assert.False(bed.IsShown(Popup.ItemDetail));
    }

    [Fact]
    public void Equipping_from_the_item_list_closes_the_detail_first_then_asks_and_the_list_closes()
    {
        using var bed = new GearTestbed(hub: true);
        // Recording starts before the click, so an event sent too early would be caught as well.
        var asked = bed.Record<ItemDetailBehaviour.OnEquipEvent>();
        var boots = bed.Items.GetItemsByType(ItemType.Boots);
        bed.Popups.OpenPopup(Popup.ItemList, new ItemListBehaviour.OpenProperties { FromPrefab = true, Items = boots });
        var list = bed.Popup<ItemListBehaviour>(Popup.ItemList);
        Assert.Equal(boots.Count, list.Shown.Count);
        var detail = OpenDetail(bed, list.Shown[0], ItemDetailBehaviour.State.Unequipped);

        detail.OnEquipClicked();
        // Nothing is asked at the moment of the click. The equip event comes during the frames
        // that follow, by the end of which the detail and the list behind it are both closed.
        Assert.Empty(asked);
        bed.Frames(30);

        Assert.Same(list.Shown[0], Assert.Single(asked).ItemData);
        Assert.False(bed.IsShown(Popup.ItemDetail));
        Assert.False(bed.IsShown(Popup.ItemList));
    }
}
