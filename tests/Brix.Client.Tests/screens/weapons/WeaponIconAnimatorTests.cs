/*
 * Steps a weapon icon's use, select and deselect animations by hand and checks them midway and
 * once settled. Each test puts a new icon on the widget board, gives it a weapon as already
 * selected, and starts a change with immediately set to false. Frames last a thirtieth of a
 * second, so the frame counts are the timing under test: changing a duration in the animator can
 * move a check to the wrong phase.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponIconAnimatorTests
{
    [Fact]
    public void Using_shrinks_the_content_away_and_pops_the_used_mark_up_to_its_size()
    {
        using var bed = new GearTestbed();
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(bed.Unequipped(WeaponQualityType.Epic), Popup.WeaponUpgrade, selected: true);
        var animator = icon.Animator!;

        icon.SetUsed(immediately: false);
        // After about 0.13 seconds the content is still on its way out, so the used mark must not
        // show yet.
        bed.Frames(4);
        Assert.False(animator.UsedImage!.Owner.ActiveSelf);
        Assert.True(animator.SelectedImageCopy!.Owner.ActiveSelf);

        // Ten frames in all, a third of a second: the content has reached exactly zero and the
        // mark has taken over.
        bed.Frames(6);
        Assert.True(animator.UsedImage.Owner.ActiveSelf);
        Assert.Equal(Vector3.Zero, animator.ContentContainer!.Transform.LocalScale);

        bed.Frames(10);
        Assert.Equal(Vector3.One, animator.UsedImage.Transform.LocalScale);
        Assert.Equal(0, animator.SelectedImageCopy.Colour.A, 3);
        Assert.True(icon.Used);
    }

    [Fact]
    public void Deselecting_swells_then_hides_the_mark()
    {
        using var bed = new GearTestbed();
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(bed.Unequipped(WeaponQualityType.Rare), Popup.WeaponUpgrade, selected: true);
        var animator = icon.Animator!;
        Assert.True(animator.SelectedContainer!.ActiveSelf);

        icon.SetUnselected(immediately: false);
        bed.Frames(4);
        Assert.True(animator.SelectedContainer.ActiveSelf);
        // The mark grows past its normal size before it goes, so midway it is both active and
        // enlarged.
        Assert.True(animator.SelectedImage!.Transform.LocalScale.X > 1.2f);

        bed.Frames(6);
        Assert.False(animator.SelectedContainer.ActiveSelf);
        // This passes for an empty list as well as for finished tweeners that are still listed.
        Assert.All(animator.Tweeners, t => Assert.False(t.IsActive));
    }

    [Fact]
    public void Selecting_during_a_deselect_starts_from_its_own_start_values_and_settles_selected()
    {
        using var bed = new GearTestbed();
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(bed.Unequipped(WeaponQualityType.Rare), Popup.WeaponUpgrade, selected: true);
        var animator = icon.Animator!;
        icon.SetUnselected(immediately: false);
        // Three frames stop the deselect partway, with its scale and colours between start and
        // end.
        bed.Frames(3);

        icon.SetSelected(immediately: false);

        // No frame has run since SetSelected, so these are the values it sets at once, not ones a
        // tween reached.
        Assert.Equal(Vector3.One, animator.SelectedImage!.Transform.LocalScale);
        Assert.Equal(0, animator.SelectedImage.Colour.A);
        Assert.False(animator.SelectedBluredImage!.Owner.ActiveSelf);
        // Tweeners left over from the deselect would raise this count.
        Assert.Equal(2, animator.Tweeners.Count);
        bed.Frames(20);
        Assert.True(animator.SelectedContainer!.ActiveSelf);
        Assert.Equal(1, animator.SelectedImage.Colour.A, 3);
        Assert.Equal(1, animator.SelectedImage.Transform.LocalScale.X, 3);
        Assert.Equal(0, animator.SelectedBluredImage.Colour.A, 3);
        Assert.Empty(animator.Tweeners);
    }

    [Fact]
    public void Going_back_to_the_pool_resets_to_the_normal_unselected_look()
    {
        using var bed = new GearTestbed();
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(bed.Unequipped(WeaponQualityType.Rare), Popup.WeaponUpgrade, selected: true);
        var animator = icon.Animator!;
        icon.SetUsed(immediately: false);
        bed.Frames(2);
        // Greys the icon and leaves the use animation unfinished, so the return to the pool has
        // both to undo.
        icon.GreyScale(true);

        icon.ReturnToPool();

        Assert.Empty(animator.Tweeners);
        Assert.True(animator.ContentContainer!.ActiveSelf);
        Assert.Equal(Vector3.One, animator.ContentContainer.Transform.LocalScale);
        Assert.False(animator.UsedImage!.Owner.ActiveSelf);
        Assert.False(animator.SelectedContainer!.ActiveSelf);
        Assert.False(icon.GrayScaleBehaviour!.IsGrayScale);
    }
}
