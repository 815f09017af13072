/*
 * Tests the timing of reward rows, both inside the opened rewards popup and in rows built directly
 * with RewardSlots. Bed registers the popup on a summon testbed, and Open shows it and returns as
 * soon as its slots exist, so a test can watch the animation from its first frame. A plain row
 * pops its slots in by scale, while a row with a multiple above one keeps them at full size and
 * counts the amounts up instead.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>The reward row of the reward popups: slots pop in one after another, or count up to a multiple.</summary>
[Collection(ScreensCollection.Name)]
public sealed class RewardSlotsTests
{
    private static readonly Reward[] Three =
    [
        Reward.GetCurrencyReward(GameCurrencyId.Gold, 40),
        Reward.GetCurrencyReward(GameCurrencyId.Gem, 40),
        Reward.GetCurrencyReward(GameCurrencyId.HeroStone, 40),
    ];

    private static SummonTestbed Bed()
    {
        var bed = new SummonTestbed(CoreLoop.Altar);
        AltarScreen.RegisterRewardsList(bed.Host, () => new ScreenKit(bed.Host));
        return bed;
    }

    private static RewardsListBehaviour Open(SummonTestbed bed, params Reward[] rewards)
    {
        bed.Context.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties { Rewards = [.. rewards], FromPrefab = true, ReadOnly = true });
        // IsRegistered is asked first, so the behaviour is fetched only once the popup is known to
        // the model.
        bool Drawn() => bed.Context.PopupModel.IsRegistered(Popup.RewardsList)
            && ((RewardsListBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardsList)).Slots.Count > 0;
        // Waits at most 60 frames, two seconds of test time, and stops at the first frame with
        // slots. Waiting a fixed time instead would let the pop-ins run before the caller looks at
        // them.
        for (var i = 0; i < 60 && !Drawn(); i++)
        {
            bed.Frames(1);
        }

        var list = (RewardsListBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardsList);
        Assert.Equal(rewards.Length, list.Slots.Count);
        return list;
    }

    private static float Scale(IRewardSlot slot) => slot.IconTransform!.LocalScale.X;

    [Fact]
    public void A_rewards_popups_slots_pop_in_one_after_another_past_full_size_and_settle_at_it()
    {
        using var bed = Bed();
        var list = Open(bed, Three);
        var slots = list.Slots;
        // Holds only because Open returns before the first pop-in has begun.
        Assert.All(slots, s => Assert.Equal(0, Scale(s)));

        // Frames of the test clock (1/30 s) at which each slot first shows and first reaches its overshoot.
        var shown = new int?[3];
        // Each entry keeps the first frame that met its condition: ??= writes only while the entry
        // is null, so later frames cannot overwrite it. Full size is 1, so a scale above 1.15
        // proves the overshoot.
        var peaked = new int?[3];
        for (var frame = 1; frame <= 30; frame++)
        {
            bed.Frames(1);
            for (var i = 0; i < 3; i++)
            {
                shown[i] ??= Scale(slots[i]) > 0 ? frame : null;
                peaked[i] ??= Scale(slots[i]) > 1.15f ? frame : null;
            }
        }

        Assert.All(shown, f => Assert.NotNull(f));
        Assert.All(peaked, f => Assert.NotNull(f));
        // Strict comparison means two slots starting in the same frame would fail, not just slots
        // in the wrong order.
        Assert.True(shown[0] < shown[1] && shown[1] < shown[2], $"pop-ins start at frames {string.Join(", ", shown)}");
        Assert.True(peaked[0] < peaked[1] && peaked[1] < peaked[2], $"pop-ins peak at frames {string.Join(", ", peaked)}");
        Assert.All(slots, s => Assert.Equal(1, Scale(s), 3));
    }

    /// <summary>
    /// The second argument of CreateSlots is the start frame, 10 here. Three popping slots take
    /// five frames each, so 10 + 3 × 5 = 25 comes back. An empty row, or one that counts up to a
    /// multiple, uses no pop-in frames and gives 10 back.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(3, 1, 25)]
    [InlineData(3, 3, 10)]
    public void A_row_gives_the_frame_after_its_last_pop_in(int rewards, long multiple, int next)
    {
        using var bed = Bed();
        var list = Open(bed, Three[0]);
        // The popup is opened only to supply a live parent; the row under test is a separate one
        // placed beside the popup's own container.
        var row = new RewardSlots(bed.Context.RewardIconModel, new SceneObject("Row", list.Container!.Parent, rect: true), Popup.RewardsList);

        Assert.Equal(next, row.CreateSlots(Three.Take(rewards), 10, multiple));
        Assert.Equal(rewards, row.Slots.Count);
    }

    [Fact]
    public void A_row_shown_three_times_over_counts_each_amount_up_within_a_second_without_popping()
    {
        using var bed = Bed();
        var list = Open(bed, Three[0]);
        var row = new RewardSlots(bed.Context.RewardIconModel, new SceneObject("Row", list.Container!.Parent, rect: true), Popup.RewardsList);
        row.CreateSlots(Three, 10, 3);
        Assert.All(row.Slots, s => Assert.Equal(1, Scale(s)));

        // Half a second is 15 frames. Every amount runs from 40 to 40 × 3 = 120, so halfway it
        // must lie strictly between the two.
        bed.Seconds(0.5f);
        Assert.All(row.Slots, s => Assert.InRange(s.Amount, 41, 119));
        // 0.55 s is rounded up to 17 frames, which brings the total to 32 and just past the one
        // second the count may take.
        bed.Seconds(0.55f);
        Assert.All(row.Slots, s => Assert.Equal(120, s.Amount));
        Assert.All(row.Slots, s => Assert.Equal(1, Scale(s)));
    }
}
