/*
 * Checks the item icon inside an item slot: how binding an item resets it, when its picture
 * appears, and how it scales. The picture arrives through OnSpriteReady after binding, so tests
 * run a frame before they read it. Stacking is judged by sibling index, where the last child is
 * the one on top.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Weapons;

namespace Brix.Client.Tests.Screens.Items;

[Collection(ScreensCollection.Name)]
public sealed class ItemIconTests
{
    [Fact]
    public void An_item_shows_its_picture_a_frame_later_below_its_frame_with_a_fresh_state()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        var item = bed.Items.PlayerItems[0];
        slot.SetItemData(item, Popup.ItemList, selected: true);
        var icon = slot.ItemIcon!;
        // Together with the selection above, this dirties the icon, so that binding the same item
        // again has something to reset.
        icon.IconType = ItemIconType.Disassemble;
        icon.ShowNotification();

        slot.SetItemData(item, Popup.ItemDetail);

        Assert.Equal(ItemIconType.None, icon.IconType);
        Assert.False(icon.NotificationIcon!.Owner.ActiveSelf);
        Assert.False(icon.SelectedImage!.ActiveSelf);
        Assert.Equal(Popup.ItemDetail, icon.ParentPopup);
        // The picture stays hidden until its sprite arrives, here one frame later.
        Assert.False(icon.Icon!.Owner.ActiveSelf);
        bed.Frames(1);
        Assert.True(icon.Icon.Owner.ActiveSelf);
        Assert.Equal(item.GetAssetId().Id, icon.Icon.Sprite!.Name);
        Assert.Equal(icon.Owner.ChildCount - 1, icon.FrameImage!.Owner.SiblingIndex);
    }

    [Fact]
    public void A_sprite_answer_for_another_item_or_a_destroyed_icon_changes_nothing()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        var first = bed.Items.PlayerItems[0];
        var other = bed.Items.PlayerItems.First(i => i.GetAssetId().Id != first.GetAssetId().Id);
        slot.SetItemData(first, Popup.None);
        bed.Frames(1);
        var icon = slot.ItemIcon!;
        var shown = icon.Icon!.Sprite;

        // An answer whose id is not the bound item's must be dropped; taking it would replace the
        // picture with null.
        icon.OnSpriteReady(other.GetAssetId().Id, null);
        Assert.Same(shown, icon.Icon.Sprite);

        icon.Owner.Destroy(now: true);
        // Here the id does match, so only the icon's destruction can be the reason to ignore the
        // answer.
        icon.OnSpriteReady(first.GetAssetId().Id, null);
        Assert.Same(shown, icon.Icon.Sprite);
    }

    /// <summary>
    /// The picture grows by half the given scale: 0.4 gives 1 + 0.2 = 1.2, and 1 gives 1.5. Zero
    /// means normal size, with the frame back on top.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, true)]
    [InlineData(0.4f, 1.2f, true)]
    [InlineData(0f, 1f, false)]
    public void Scaling_enlarges_the_picture_above_the_frame_or_puts_it_back(float scale, float expected, bool above)
    {
        using var bed = new GearTestbed();
        var slot = bed.NewItemSlot();
        slot.SetItemData(bed.Items.PlayerItems[0], Popup.None);
        bed.Frames(1);
        var icon = slot.ItemIcon!;

        icon.Scale(scale);

        Assert.Equal(expected, icon.Icon!.Transform.LocalScale.X, 3);
        Assert.Equal(above, icon.Scaled);
        var top = above ? icon.Icon.Owner : icon.FrameImage!.Owner;
        Assert.Equal(icon.Owner.ChildCount - 1, top.SiblingIndex);
        // Going back to the pool must undo the scale, or the next item to use this icon would
        // start enlarged.
        icon.OnReturnedPooler();
        Assert.Equal(Vector3.One, icon.Icon.Transform.LocalScale);
    }
}
