/*
 * Drives an item slot through its own calls and reads back the amount text, alpha and active flags
 * that result. Each test builds a disposable GearTestbed, takes a slot from it, fills the slot
 * with SetItemData and then changes one thing: the item, the grey or selected state, or the
 * amount. The click test differs: it uses a slot already on the bed's board and listens for the
 * broadcast event.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Weapons;

namespace Brix.Client.Tests.Screens.Items;

[Collection(ScreensCollection.Name)]
public sealed class ItemSlotTests
{
    [Theory]
    [InlineData(1500, true, "1500x")]
    [InlineData(1500, false, "1500")]
    [InlineData(12, true, "12x")]
    public void The_amount_reads_with_or_without_the_x(long amount, bool withX, string shown)
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        // Borrowing the definition id of an item the player owns leaves the amount as the only
        // input that varies.
        var item = bed.Items.CreateNewItemData(bed.Items.PlayerItems[0].def_id, amount, false);

        slot.SetItemData(item, Popup.ItemList, showAmountFormat: withX);

        Assert.Equal(shown, slot.AmountText!.Text);
        Assert.True(slot.BottomPanel!.ActiveSelf);
    }

    [Fact]
    public void A_slot_reused_for_an_empty_entry_shows_no_amount_panel()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        // Filling the slot first matters: the second call then has an icon and an amount to clear.
        slot.SetItemData(bed.Items.CreateNewItemData(bed.Items.PlayerItems[0].def_id, 12, false), Popup.None);
        // Kept so the end of the test can tell a hidden icon from a replaced one.
        var icon = slot.ItemIcon;

        slot.SetItemData(bed.Items.GetItemsById(0), Popup.None);

        Assert.False(slot.BottomPanel!.ActiveSelf);
        Assert.Equal(string.Empty, slot.AmountText!.Text);
        Assert.False(icon!.Owner.ActiveSelf);
        Assert.Same(icon, slot.ItemIcon);
    }

    [Fact]
    public void A_remaining_amount_is_shown_instead_of_the_stack()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        var item = bed.Items.PlayerItems[0];

        // The remaining amount changes only the text: the slot reads "3x" while its Amount still
        // equals the item's own stack.
        slot.SetItemData(item, Popup.ItemMassDisassemble, showRemaining: true, remainingAmount: 3);

        Assert.Equal("3x", slot.AmountText!.Text);
        Assert.Equal(item.GetAmount(), slot.Amount);
    }

    [Fact]
    public void Greying_a_selected_slot_shows_it_at_0_8_and_unselecting_keeps_0_8()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        slot.SetItemData(bed.Items.PlayerItems[0], Popup.None);

        slot.Select();
        Assert.Equal(0, slot.CanvasGroup!.Alpha);
        slot.GreyScale(true);
        Assert.Equal(0.8f, slot.CanvasGroup.Alpha);
        Assert.False(slot.AmountText!.Owner.ActiveSelf);
        // Unselecting must not lift the alpha back to full while the slot is grey.
        slot.SetUnselected();

        Assert.Equal(0.8f, slot.CanvasGroup.Alpha);
        Assert.False(slot.Selected);
    }

    [Fact]
    public void A_greyed_slot_draws_nothing_of_its_amount_and_ungreying_brings_pill_and_amount_back()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        // A stack of 0 still shows its amount here, so ungreying must bring back "0x" and not an
        // empty panel.
        slot.SetItemData(bed.Items.CreateNewItemData(bed.Items.PlayerItems[0].def_id, 0, false), Popup.BlacksmithDetail);

        slot.GreyScale(true);
        Assert.Empty(Drawn(slot));

        slot.GreyScale(false);
        Assert.Equal(2, Drawn(slot).Count);
        Assert.Equal("0x", slot.AmountText!.Text);
    }

    /// <summary>The graphics of the slot's amount panel that reach the screen.</summary>
    private static List<Brix.Engine.Ui.Graphic> Drawn(ItemSlot slot) =>
        slot.BottomPanel!.GetComponentsInChildren<Brix.Engine.Ui.Graphic>().Where(g => g.Enabled && g.Owner.ActiveInHierarchy).ToList();

    [Fact]
    public void A_click_on_the_slot_is_broadcast_as_one_on_its_icon()
    {
        using var bed = new GearTestbed();
        // Recording starts before the click, and Assert.Single below also fails if one click is
        // broadcast twice.
        var clicks = bed.Record<ItemIcon.OnClickedEvent>();
        var slot = bed.Board.ItemSlots[0];

        bed.Click(slot.Owner);

        var click = Assert.Single(clicks);
        Assert.Same(slot.ItemIcon, click.ItemIcon);
        Assert.Same(slot.ItemIcon!.GetItemData(), click.ItemData);
    }

    [Fact]
    public void Writing_the_amount_of_a_shown_stack_counts_it_on_screen()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        // Starting from 0 means that "7x" can only come from the Amount setter.
        slot.SetItemData(bed.Items.CreateNewItemData(bed.Items.PlayerItems[0].def_id, 0, false), Popup.RewardPopup);

        slot.Amount = 7;

        Assert.Equal(7, slot.Amount);
        Assert.Equal("7x", slot.AmountText!.Text);
    }
}
