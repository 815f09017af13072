/*
 * Drives the popup model through a testbed with a simulated clock and checks opening, closing,
 * stacking, retries and refusals. The testbed records each popup event as a string of the form
 * name:id@time, and the tests cut those strings apart to compare both order and timing. Most waits
 * are chosen against the roughly half-second opening and closing, so a changed duration can break
 * tests that never mention it. A small processor stub stands in for callers that want to approve
 * an opening and hear about the close.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class PopupTests
{
    private static readonly HeroDetailPopup.Properties Knight = new() { Hero = "Knight" };

    [Fact]
    public void A_scene_popup_opens_and_closes_by_id_with_the_events_in_order_and_time()
    {
        using var bed = new ScreensTestbed();
        bed.Context.PopupModel.OpenPopup(DemoIds.HeroDetail, Knight);
        Assert.True(bed.Host.Scenes.IsLoaded(DemoIds.HeroDetail.Id));
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(DemoIds.HeroDetail));
        bed.Context.PopupModel.ClosePopup(DemoIds.HeroDetail);
        bed.Seconds(1);

        // Events of other popups are filtered out here, because the positions in the list below
        // are read as fixed steps of this one popup's life.
        var events = bed.Events.Where(e => e.Contains(DemoIds.HeroDetail.Id, StringComparison.Ordinal)).ToList();
        Assert.Equal(["Activated", "OpenStarted", "OpenCompleted", "CloseStarted", "CloseCompleted", "UnActivated"], events.Select(e => e[..e.IndexOf(':')]));
        // Index 0 is Activated and index 5 is UnActivated. The gap between 2 and 3 goes unchecked
        // because it depends only on how long the test waits before closing.
        var t = events.Select(At).ToList();
        AssertDelay(0.1f, t[1] - t[0]);
        AssertDelay(0.51f, t[2] - t[1]);
        AssertDelay(0.51f, t[4] - t[3]);
        AssertDelay(0.1f, t[5] - t[4]);
        Assert.False(bed.Host.Scenes.IsLoaded(DemoIds.HeroDetail.Id));
        Assert.False(bed.Context.PopupModel.IsSomePopupOpeningClosingOrActive);
    }

    [Fact]
    public void The_view_is_not_interactable_until_the_opening_completes()
    {
        using var bed = new ScreensTestbed();
        bed.Context.PopupModel.OpenPopup(DemoIds.Rewards, new ScreenProperties { FromPrefab = true });
        // Two frames are enough to create the popup but far less than its opening time, so it is
        // caught in the Opening state; the 0.6 seconds that follow outlast the opening.
        bed.Frames(2);
        var popup = (RewardsDemoPopup)bed.Context.PopupModel.GetPopupBehaviour(DemoIds.Rewards);
        Assert.Equal(PopupState.Opening, popup.PopupState);
        Assert.False(popup.IsInteractable);
        bed.Seconds(0.6f);
        Assert.Equal(PopupState.Active, popup.PopupState);
        Assert.True(popup.IsInteractable);
    }

    [Fact]
    public void Template_popups_stack_their_sorting_orders_and_give_them_back()
    {
        using var bed = new ScreensTestbed();
        var model = bed.Context.PopupModel;
        model.OpenPopup(DemoIds.Rewards, new ScreenProperties { FromPrefab = true });
        bed.Seconds(0.6f);
        model.OpenPopup(DemoIds.Confirm, new ConfirmDemoPopup.Properties { FromPrefab = true, Question = "Sure?" });
        bed.Seconds(0.6f);

        var rewards = bed.Context.PopupsInstancesList.GetInstance(DemoIds.Rewards)!;
        var confirm = bed.Context.PopupsInstancesList.GetInstance(DemoIds.Confirm)!;
        Assert.Equal("DemoRewardsPopup", rewards.Name);
        // Stacked popups stand 50 apart: the first canvas gets 50 and the one opened over it 100.
        Assert.Equal(50, rewards.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(100, confirm.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(DemoIds.Confirm, model.GetTopMostPopup());

        model.ClosePopup(DemoIds.Confirm);
        bed.Frames(1);
        // The model gives the order back as soon as the close begins, while the closing popup's
        // object still exists. The object is only destroyed and dropped from the instance list
        // once the closing time has passed.
        Assert.Equal(50, model.SortingOrder);
        bed.Seconds(0.6f);
        Assert.True(confirm.IsDestroyed);
        Assert.Null(bed.Context.PopupsInstancesList.GetInstance(DemoIds.Confirm));
        Assert.Equal(DemoIds.Rewards, model.GetTopMostPopup());
    }

    [Fact]
    public void A_template_popup_reports_its_instance_gone_at_once_a_scene_popup_a_tenth_later()
    {
        using var bed = new ScreensTestbed();
        var model = bed.Context.PopupModel;
        model.OpenPopup(DemoIds.Rewards, new ScreenProperties { FromPrefab = true });
        model.OpenPopup(DemoIds.HeroDetail, Knight);
        bed.Seconds(1);
        model.CloseAllPopups();
        bed.Seconds(1);

        var closes = bed.EventsNamed("CloseStarted");
        // Closing everything works from the top of the stack down, so the popup opened last is the
        // first to start closing.
        Assert.Equal(["CloseStarted:" + DemoIds.HeroDetail.Id, "CloseStarted:" + DemoIds.Rewards.Id], closes.Select(e => e[..e.IndexOf('@')]));
        var rewardsClosed = At(bed.EventsNamed("CloseCompleted:" + DemoIds.Rewards.Id)[0]);
        var detailClosed = At(bed.EventsNamed("CloseCompleted:" + DemoIds.HeroDetail.Id)[0]);
        // Exact equality holds only if both events fall in the same frame; the scene popup below
        // is allowed its extra tenth of a second.
        Assert.Equal(rewardsClosed, At(bed.EventsNamed("UnActivated:" + DemoIds.Rewards.Id)[0]));
        AssertDelay(0.1f, At(bed.EventsNamed("UnActivated:" + DemoIds.HeroDetail.Id)[0]) - detailClosed);
    }

    [Fact]
    public void A_second_request_while_opening_is_retried_once_and_then_dropped()
    {
        using var bed = new ScreensTestbed();
        var model = bed.Context.PopupModel;
        model.OpenPopup(DemoIds.HeroDetail, Knight);
        model.OpenPopup(DemoIds.HeroDetail, Knight);
        // The wait is long enough for the opening to finish and for the retry to have come and
        // gone, so a retry that opened the popup again would show up as a second OpenStarted.
        bed.Seconds(1.5f);
        Assert.Single(bed.EventsNamed("OpenStarted"));
        Assert.Single(model.ActivePopups);
    }

    [Fact]
    public void A_popup_asked_for_while_it_closes_opens_on_the_retry_once_the_close_is_over()
    {
        using var bed = new ScreensTestbed();
        var model = bed.Context.PopupModel;
        model.OpenPopup(DemoIds.Confirm, new ConfirmDemoPopup.Properties { FromPrefab = true });
        bed.Seconds(0.6f);
        model.ClosePopup(DemoIds.Confirm);
        // Closing takes about 0.51 seconds, so at 0.45 the popup is still closing and the new
        // request cannot be served at once. The two OpenStarted events counted below are the first
        // opening and the retried one.
        bed.Seconds(0.45f);
        model.OpenPopup(DemoIds.Confirm, new ConfirmDemoPopup.Properties { FromPrefab = true });
        bed.Seconds(1);
        Assert.Equal(2, bed.EventsNamed("OpenStarted").Count);
        Assert.True(model.IsPopupActive(DemoIds.Confirm));
    }

    [Fact]
    public void A_refusing_processor_leaves_nothing_behind_and_an_accepting_one_hears_the_close()
    {
        using var bed = new ScreensTestbed();
        var model = bed.Context.PopupModel;
        model.OpenPopup(DemoIds.Confirm, new ConfirmDemoPopup.Properties { FromPrefab = true }, new Processor(false));
        // No frame runs before this check, so a refusal has to leave the model idle immediately
        // and not after some later clean-up.
        Assert.False(model.IsSomePopupOpeningClosingOrActive);

        var processor = new Processor(true);
        model.OpenPopup(DemoIds.Confirm, new ConfirmDemoPopup.Properties { FromPrefab = true }, processor);
        bed.Seconds(0.6f);
        model.ClosePopup(DemoIds.Confirm);
        bed.Seconds(0.6f);
        Assert.Equal(1, processor.AfterClose);
    }

    [Fact]
    public void Unknown_popup_ids_are_refused_with_their_name()
    {
        var error = Assert.Throws<ArgumentException>(() => Popup.GetPopupIdByString("NoSuchPopup"));
        // Only the start is compared because ArgumentException appends the parameter name to its
        // message when it has one.
        Assert.StartsWith("Unknown popup ID: NoSuchPopup", error.Message, StringComparison.Ordinal);
        Assert.Equal("Reward", Popup.RewardPopup.Id);
        // Lookup goes by the id string, which can differ from the field's name: ConfirmPopup is
        // found under "ConfirmDeleteFriend".
        Assert.Equal(Popup.ConfirmPopup, Popup.GetPopupIdByString("ConfirmDeleteFriend"));
    }

    [Fact]
    public void An_empty_stack_has_no_top_most_popup_and_depth_zero()
    {
        using var bed = new ScreensTestbed();
        Assert.Equal(Popup.None, bed.Context.PopupModel.GetTopMostPopup());
        Assert.Equal(0f, bed.Context.PopupModel.GetTopMostCameraDepth());
        Assert.True(bed.Context.CameraPanStatusModel.CanStartDrag);
    }

    private static float At(string e) => float.Parse(e[(e.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A delay on the presentation's scheduler ends within the frame in which it is due (the scheduling frame counts).</summary>
    private static void AssertDelay(float seconds, float measured) =>
        Assert.InRange(measured, seconds - ScreensTestbed.Frame - 0.011f, seconds + ScreensTestbed.Frame + 0.011f);

    /// <summary>
    /// The answer is fixed at construction. Accepting runs the open action before returning true
    /// and refusing returns false without touching it, so the result and the effect agree.
    /// </summary>
    private sealed class Processor(bool accept) : IPopupProcessor
    {
        public int AfterClose { get; private set; }

        public bool RunBeforeOpenPopup(Action open)
        {
            if (accept)
            {
                open();
            }

            return accept;
        }

        public void RunAfterClosePopup() => AfterClose++;
    }
}
