/*
 * Checks the reward-style slot that wraps a weapon icon and adds an amount text. The slot passes
 * weapon, popup, greying and clicks on to the inner icon, so the tests act on the slot and look at
 * the icon.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponSlotTests
{
    [Fact]
    public void A_weapon_reward_shows_the_amount_with_an_x_and_an_empty_one_shows_none()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewWeaponSlot();

        slot.SetWeaponData(bed.Unequipped(WeaponQualityType.Rare), 1, Popup.RewardPopup, false);
        Assert.Equal("1x", slot.AmountText!.Text);
        Assert.Equal(Popup.RewardPopup, slot.WeaponIcon!.ParentPopup);

        // Setting the amount alone must rewrite the text, without another SetWeaponData.
        slot.Amount = 3;
        Assert.Equal("3x", slot.AmountText.Text);
        var icon = slot.WeaponIcon;
        // Without a weapon the amount of 1 is not shown, and the inner icon is kept for reuse and
        // not replaced.
        slot.SetWeaponData(null, 1, Popup.RewardPopup, false);
        Assert.Equal(string.Empty, slot.AmountText.Text);
        Assert.Same(icon, slot.WeaponIcon);
    }

    [Fact]
    public void A_click_on_the_slot_reads_as_a_click_on_its_icon()
    {
        using var bed = new GearTestbed();
        var clicks = bed.Record<WeaponIcon.OnClickedEvent>();
        var slot = bed.NewWeaponSlot();
        var weapon = bed.Unequipped(WeaponQualityType.Epic);
        slot.SetWeaponData(weapon, 1, Popup.Market, false);
        bed.Frames(1);

        // The click lands on the amount text, outside the icon itself, yet the event must name the
        // inner icon with its weapon and popup.
        bed.Click(slot.AmountText!.Owner);

        var click = Assert.Single(clicks);
        Assert.Same(slot.WeaponIcon, click.WeaponIcon);
        Assert.Same(weapon, click.WeaponData);
        Assert.Equal(Popup.Market, click.WeaponIcon.ParentPopup);
    }

    [Fact]
    public void Greying_and_returning_pass_to_the_inner_icon()
    {
        using var bed = new GearTestbed();
        var slot = bed.NewWeaponSlot();
        slot.SetWeaponData(bed.Unequipped(WeaponQualityType.Rare), 1, Popup.None, false);
        // Held in a local because ReturnToPool clears the slot's reference, and the icon's
        // destruction is checked after that.
        var icon = slot.WeaponIcon!;

        slot.GreyScale(true);
        Assert.True(icon.GrayScaleBehaviour!.IsGrayScale);
        slot.ReturnToPool();
        bed.Frames(1);

        Assert.Null(slot.WeaponIcon);
        Assert.True(icon.IsDestroyed);
    }
}
