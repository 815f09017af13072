/*
 * Puts an image-based buff icon through gains, losses and reuse, and checks its count, its marks
 * and its sprite-font text. Every test creates a new icon through Icon(), and SetBuff must come
 * first because it sets the count to one.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>A buff icon's stacks: single marks up to four, then the full mark with the count in the sprite font.</summary>
public sealed class BuffIconTests
{
    private static BuffIcon Icon()
    {
        var art = Tests.Art.ArtFiles.Library();
        return BuffIcon.Create(new SceneObject("Row", rect: true), art);
    }

    /// <summary>
    /// Reads only each image's own active flag, not whether the text around it is hidden. The
    /// theory below therefore calls it only where the full mark, and with it the count, is
    /// expected.
    /// </summary>
    private static string Shown(BuffIcon icon) =>
        string.Concat(icon.CountText.Images.Where(i => i.Owner.ActiveSelf).Select(i => i.Sprite!.Name));

    [Theory]
    [InlineData(1, 1, false, "")]
    [InlineData(3, 3, false, "")]
    [InlineData(4, 4, false, "")]
    [InlineData(5, 0, true, "5x")]
    [InlineData(9, 0, true, "9x")]
    [InlineData(10, 0, true, "10")]
    [InlineData(23, 0, true, "23")]
    public void Stacks_show_as_marks_up_to_four_and_as_the_full_mark_with_the_count_from_five(int stacks, int marks, bool full, string count)
    {
        var icon = Icon();
        icon.SetBuff("BuffBurn", false, "Burn");
        for (var i = 1; i < stacks; i++)
        {
            icon.IncrementStackCount();
        }

        Assert.Equal(stacks, icon.StackCount);
        Assert.Equal(marks, icon.StackImages.Take(BuffIcon.FullMark).Count(m => m.Owner.ActiveSelf));
        Assert.All(icon.StackImages.Take(marks), m => Assert.Equal("StackNegative", m.Sprite!.Name));
        Assert.Equal(full, icon.StackImages[BuffIcon.FullMark].Owner.ActiveSelf);
        Assert.Equal("StackNegativeFull", icon.StackImages[BuffIcon.FullMark].Sprite!.Name);
        Assert.Equal(full, icon.CountText.Owner.ActiveInHierarchy);
        Assert.Equal(count, full ? Shown(icon) : "");
        Assert.All(icon.CountText.Images, i => Assert.False(i.RaycastTarget));
    }

    [Fact]
    public void Losing_stacks_goes_back_to_marks_and_a_pooled_icon_starts_again_from_one()
    {
        var icon = Icon();
        icon.SetBuff("BuffAttackUp", true, "StatGain");
        // One stack from SetBuff and eleven increments make twelve.
        for (var i = 0; i < 11; i++)
        {
            icon.IncrementStackCount();
        }

        Assert.Equal("12", Shown(icon));
        for (var i = 0; i < 4; i++)
        {
            icon.DecrementStackCount();
        }

        Assert.Equal("8x", Shown(icon));
        // "8x" needs two images, just as "12" did.
        Assert.Equal(2, icon.CountText.Images.Count(i => i.Owner.ActiveSelf));
        for (var i = 0; i < 5; i++)
        {
            icon.DecrementStackCount();
        }

        // Eight less five leaves three. The full mark is among the images counted here, so one
        // left on beside three single marks would make four.
        Assert.Equal(3, icon.StackImages.Count(m => m.Owner.ActiveSelf));
        Assert.False(icon.CountText.Owner.ActiveInHierarchy);

        // Calling SetBuff on an icon still at three stacks must drop the count to one and switch
        // the extra marks off.
        icon.SetBuff("BuffAttackUp", true, "StatGain");
        Assert.Equal(1, icon.StackCount);
        Assert.Equal("StackPositive", Assert.Single(icon.StackImages, m => m.Owner.ActiveSelf).Sprite!.Name);
    }
}
