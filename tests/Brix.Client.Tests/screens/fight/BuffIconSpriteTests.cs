/*
 * Drives a sprite-drawn buff slot through SetBuff, IncrementStackCount and DecrementStackCount,
 * then reads back which marks, sprites and count characters are active. Each test gets its own
 * slot on its own engine host from Slot(), so the tests share no slot state. SetBuff already gives
 * the first stack; further calls only add to it or take away from it.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>A sprite bar's buff slot: single marks up to four, then the full mark with the count in the sprite font.</summary>
public sealed class BuffIconSpriteTests
{
    /// <summary>
    /// The host is made current before the art library and the scene object are built, and the slot
    /// is acquired before it is handed out, so a test can call SetBuff straight away.
    /// </summary>
    private static BuffIconSprite Slot()
    {
        var host = new EngineHost();
        host.MakeCurrent();
        var art = new ArtLibrary(host, Tests.Art.ArtFiles.Root);
        var o = new SceneObject("Slot");
        var slot = BuffIconSprite.Build(o, art, 10);
        slot.Acquire();
        return slot;
    }

    /// <summary>
    /// Joins the sprite names of the active renderers in order, so "2" and "3" read as "23".
    /// ActiveSelf ignores parents, hence the separate check that the text as a whole is visible.
    /// </summary>
    private static string Shown(BuffIconSprite slot) =>
        slot.CountText.Owner.ActiveInHierarchy ? string.Concat(slot.CountText.Renderers.Where(r => r.Owner.ActiveSelf).Select(r => r.Sprite!.Name)) : "";

    [Theory]
    [InlineData(1, 1, false, "")]
    [InlineData(4, 4, false, "")]
    [InlineData(5, 0, true, "5x")]
    [InlineData(9, 0, true, "9x")]
    [InlineData(10, 0, true, "10")]
    [InlineData(23, 0, true, "23")]
    public void Stacks_show_as_marks_up_to_four_and_as_the_full_mark_with_the_count_from_five(int stacks, int marks, bool full, string count)
    {
        var slot = Slot();
        slot.SetBuff("BuffBurn", false, "Burn");
        // Starts at 1 because SetBuff counted the first stack: five stacks take four increments.
        for (var i = 1; i < stacks; i++)
        {
            slot.IncrementStackCount();
        }

        Assert.Equal("BuffBurn", slot.Icon.Sprite!.Name);
        Assert.Equal(marks, slot.StackImages.Take(BuffIconSprite.FullMark).Count(m => m.Owner.ActiveInHierarchy));
        Assert.All(slot.StackImages.Take(marks), m => Assert.Equal("StackNegative", m.Sprite!.Name));
        Assert.Equal(full, slot.StackImages[BuffIconSprite.FullMark].Owner.ActiveInHierarchy);
        // The full mark sits at index FullMark, right behind the single marks, and must carry its
        // negative sprite even while it is hidden.
        Assert.Equal("StackNegativeFull", slot.StackImages[BuffIconSprite.FullMark].Sprite!.Name);
        Assert.Equal(count, Shown(slot));
    }

    /// <summary>
    /// The rise is four minus the stack count, never below zero: one stack goes up three rows, two
    /// go up two, and four or more stay on the row line.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(12, 0)]
    public void A_negative_icon_rises_one_mark_for_every_mark_fewer_than_five_so_its_marks_end_on_one_line(int stacks, int stepsUp)
    {
        var slot = Slot();
        slot.AlignTop = true;
        slot.SetBuff("BuffBurn", false, "Burn");
        for (var i = 1; i < stacks; i++)
        {
            slot.IncrementStackCount();
        }

        Assert.Equal(stepsUp * slot.StackRowHeight, slot.Transform.LocalPosition.Y, 5);
        // From five stacks on no single mark is active, and Max would throw on an empty sequence.
        // NaN stands in there, and the check below is skipped for those counts. Position is in
        // world space, so it includes the slot's own rise.
        var top = slot.StackImages.Take(BuffIconSprite.FullMark).Where(m => m.Owner.ActiveSelf).Select(m => m.Transform.Position.Y).DefaultIfEmpty(float.NaN).Max();
        if (stacks <= BuffIconSprite.FullMark)
        {
            // The highest mark stands where the fourth mark of a four-stack icon stands.
            Assert.Equal(slot.StackImages[BuffIconSprite.FullMark - 1].Transform.LocalPosition.Y, top, 4);
        }
    }

    [Fact]
    public void A_positive_icon_keeps_its_row_line_and_losing_the_last_stack_frees_the_slot_out_of_sight()
    {
        var slot = Slot();
        slot.SetBuff("BuffAttackUp", true, "StatGain");
        slot.IncrementStackCount();
        Assert.Equal(0, slot.Transform.LocalPosition.Y);
        Assert.Equal("StackPositive", slot.StackImages[0].Sprite!.Name);
        // SetBuff and one increment made two stacks, so the second decrement reaches zero and
        // frees the slot.
        slot.DecrementStackCount();
        slot.DecrementStackCount();
        Assert.False(slot.IsUsed);
        Assert.Equal(BuffIconSprite.ParkedY, slot.Transform.LocalPosition.Y);
        Assert.False(slot.Owner.ActiveSelf);
    }

    [Fact]
    public void An_icon_name_the_art_lacks_still_shows_a_buff_icon_and_says_which()
    {
        var slot = Slot();
        using var log = new Brix.Tests.Support.LogCapture("Missing icon for buff");
        slot.SetBuff("NoSuchIcon", true, "Mystery");
        Assert.NotNull(slot.Icon.Sprite);
        // The replacement is picked at random, so only its membership in Icons can be checked, not
        // its name.
        Assert.Contains(slot.Icon.Sprite, slot.Icons);
        Assert.Equal("Missing icon for buff: Mystery, icon in definition: NoSuchIcon, using random instead.", Assert.Single(log.Entries).Text);
    }
}
