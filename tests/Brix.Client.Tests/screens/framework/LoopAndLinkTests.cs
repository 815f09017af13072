/*
 * Covers how core loops open, close and lock, how links move the player between loops and popups,
 * and what the back key does at each level. Tests act through CoreLoopModel, UseLinkModel,
 * PopupModel or the host's input, then advance time, because opening and closing are spread over
 * frames. Order is checked on the testbed's event log, whose entries have the form "Name:Subject@"
 * followed by more text that is cut off before comparing.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class LoopAndLinkTests
{
    /// <summary>
    /// A refused name returns false and also raises no start event, so listeners never hear of a
    /// loop that will not open.
    /// </summary>
    [Theory]
    [InlineData("Heroes", true)]
    [InlineData("Raid", false)]
    [InlineData("None", false)]
    public void Only_managed_loops_open_by_name(string name, bool opens)
    {
        using var bed = new ScreensTestbed();
        Assert.Equal(opens, bed.Context.CoreLoopModel.OpenLoop(name, null));
        Assert.Equal(opens ? 1 : 0, bed.EventsNamed("LoopOpenStarted").Count);
    }

    [Fact]
    public void A_loop_counts_as_active_only_once_its_view_opened_and_closes_through_its_close_button()
    {
        using var bed = new ScreensTestbed();
        var loops = bed.Context.CoreLoopModel;
        loops.OpenLoop(DemoIds.Loop, null);
        // Opening takes longer than 0.3 s and is done by 0.8 s; until then the loop does not count
        // as active although it has been asked to open.
        bed.Seconds(0.3f);
        Assert.False(loops.IsLoopActive("Heroes"));
        bed.Seconds(0.5f);
        Assert.True(loops.IsLoopActive("Heroes"));

        bed.Click(bed.Find("Heroes", "CloseButton"));
        bed.Seconds(1);

        Assert.Equal(CoreLoop.None, loops.ActivatedLoop);
        Assert.False(bed.Host.Scenes.IsLoaded("Heroes"));
        var order = bed.Events.Where(e => e.Contains(":Heroes", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('@')]).ToList();
        Assert.Equal(
            ["LoopOpenStarted:Heroes", "Activated:Heroes", "LoopOpenCompleted:Heroes", "LoopCloseStarted:Heroes", "LoopCloseCompleted:Heroes", "UnActivated:Heroes"],
            order);
    }

    [Fact]
    public void Loop_locks_hold_per_type()
    {
        using var bed = new ScreensTestbed();
        var loops = bed.Context.CoreLoopModel;
        // Records the value of each lock event: three locks give true and two unlocks give false.
        // The first unlock reports false although the Time lock still holds, so the value tells
        // what was done and not whether the loop is now free.
        var changes = new List<bool>();
        bed.Context.EventAggregator.Register<LoopLockChanged>(e => changes.Add(e.Value));
        loops.LockLoop("Heroes", LockType.Tutorial);
        // Locking twice with one type does not stack: the single Tutorial unlock below removes it,
        // leaving only the Time lock.
        loops.LockLoop("Heroes", LockType.Tutorial);
        loops.LockLoop(CoreLoop.Heroes, LockType.Time);
        loops.UnlockLoop("Heroes", LockType.Tutorial);
        Assert.True(loops.IsLoopLocked("Heroes"));
        loops.UnlockLoop("Heroes", LockType.Time);
        Assert.False(loops.IsLoopLocked("Heroes"));
        // Raid is not a managed loop, so its lock is ignored and adds no sixth entry to the
        // changes.
        loops.LockLoop("Raid", LockType.Tutorial);
        Assert.False(loops.IsLoopLocked("Raid"));
        Assert.Equal([true, true, true, false, false], changes);
    }

    [Fact]
    public void A_link_closes_what_is_open_waits_for_the_zoom_and_opens_its_popup()
    {
        using var bed = new ScreensTestbed();
        bed.Context.CoreLoopModel.OpenLoop(DemoIds.Loop, null);
        bed.Seconds(1);
        // A loop and a popup are both open before the link is used, so the link has two things to
        // close.
        bed.Context.PopupModel.OpenPopup(DemoIds.Rewards, new ScreenProperties { FromPrefab = true });
        bed.Seconds(1);

        bed.Context.UseLinkModel.ShowLink(DemoIds.HeroDetail.Id, properties: "hero:Paladin");
        bed.Seconds(3);

        Assert.True(bed.Context.PopupModel.IsPopupActive(DemoIds.HeroDetail));
        Assert.False(bed.Context.PopupModel.IsPopupActive(DemoIds.Rewards));
        Assert.Equal(CoreLoop.None, bed.Context.CoreLoopModel.ActivatedLoop);
        Assert.Equal("Paladin", bed.Find(DemoIds.HeroDetail.Id, "Title").GetComponent<Brix.Engine.Ui.Label>()!.Text);
        var events = bed.Events.Select(e => e[..e.IndexOf('@')]).ToList();
        var loopClosed = events.IndexOf("LoopCloseCompleted:Heroes");
        // IndexOf gives -1 when the entry is missing, and Skip would then start from the beginning
        // of the log and compare the wrong events.
        Assert.True(loopClosed > 0);
        // The loop has to finish closing and be deactivated before the linked popup is activated.
        Assert.Equal(
            ["LoopCloseCompleted:Heroes", "UnActivated:Heroes", "Activated:" + DemoIds.HeroDetail.Id, "OpenStarted:" + DemoIds.HeroDetail.Id],
            events.Skip(loopClosed).Take(4));
    }

    [Fact]
    public void A_link_to_the_open_loop_hands_it_the_properties_without_closing_anything()
    {
        using var bed = new ScreensTestbed();
        bed.Context.CoreLoopModel.OpenLoop(DemoIds.Loop, null);
        bed.Seconds(1);
        bed.Context.UseLinkModel.ShowLink("Heroes", properties: "hero:Knight");
        bed.Seconds(1);
        Assert.Empty(bed.EventsNamed("LoopCloseStarted"));
        // One start comes from OpenLoop and the second from the link, which opens the loop again
        // with the new properties while it stays active.
        Assert.Equal(2, bed.EventsNamed("LoopOpenStarted").Count);
        Assert.True(bed.Context.CoreLoopModel.IsLoopActive("Heroes"));
    }

    /// <summary>
    /// In " x :y:z" the spaces are kept and the third part, z, is dropped. A name without a colon
    /// has a null value, and the trailing comma yields an entry with an empty name. Empty or null
    /// input gives no entries.
    /// </summary>
    [Fact]
    public void Link_properties_are_split_at_commas_and_colons_without_trimming()
    {
        var parsed = UnknownPopupProperties.Parse("hero:Knight,solo, x :y:z,");
        Assert.Equal(
            [new UnknownPopupProperty("hero", "Knight"), new UnknownPopupProperty("solo", null), new UnknownPopupProperty(" x ", "y"), new UnknownPopupProperty("", null)],
            parsed.Properties);
        Assert.Empty(UnknownPopupProperties.Parse("").Properties);
        Assert.Empty(UnknownPopupProperties.Parse(null).Properties);
    }

    [Fact]
    public void A_link_is_locked_by_its_guarding_loop_or_its_own()
    {
        using var bed = new ScreensTestbed();
        bed.Context.CoreLoopModel.LockLoop("Guild", LockType.Tutorial);
        // GuildQuests is locked only through the guard named with it. With an empty guard the
        // link's own name decides, and that has no lock; the same holds for Heroes with a null
        // guard.
        Assert.True(bed.Context.UseLinkModel.IsLinkLocked("GuildQuests", "Guild"));
        Assert.False(bed.Context.UseLinkModel.IsLinkLocked("GuildQuests", ""));
        Assert.False(bed.Context.UseLinkModel.IsLinkLocked("Heroes", null));
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_then_the_loop_then_asks_to_quit()
    {
        using var bed = new ScreensTestbed();
        bed.Context.CoreLoopModel.OpenLoop(DemoIds.Loop, null);
        bed.Seconds(1);
        bed.Context.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties());
        bed.Seconds(1);

        // Each press takes away one layer, the popup first; the loop under it must stay open until
        // the next press.
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);
        Assert.True(bed.Context.CoreLoopModel.IsSomeLoopActive);

        bed.Host.Input.PressBack();
        bed.Seconds(1.5f);
        Assert.False(bed.Context.CoreLoopModel.IsSomeLoopActive);
        // Closing the last loop is not yet a request to quit, so the count must still be zero.
        Assert.Equal(0, bed.App.Quits);

        // The question itself is closed by the back key like any popup: the game goes on.
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup));
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);
        Assert.Equal(0, bed.App.Quits);

        // After a declined question the next press asks again, and this time it is confirmed.
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        var question = (ConfirmPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
        Assert.True(question.ButtonConfirm!.Owner.ActiveInHierarchy);
        bed.Click(question.ButtonConfirm!.Owner);
        // The quit is counted straight after the click, with no time advanced in between.
        Assert.Equal(1, bed.App.Quits);
    }

    [Fact]
    public void The_back_key_leaves_a_popup_whose_close_button_is_locked()
    {
        using var bed = new ScreensTestbed();
        bed.Context.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties());
        bed.Seconds(1);
        var popup = (HeroDetailPopup)bed.Context.PopupModel.GetPopupBehaviour(DemoIds.HeroDetail);
        // A tutorial lock on the close button also holds against the back key, so the popup stays
        // open and the game does not quit.
        popup.CloseButton!.Lock(LockType.Tutorial, "wait", false, null);
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(DemoIds.HeroDetail));
        Assert.Equal(0, bed.App.Quits);
    }
}
