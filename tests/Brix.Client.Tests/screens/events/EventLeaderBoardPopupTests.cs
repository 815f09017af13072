/*
 * Tests the ranking popup of an event: where its list starts, how the player's own row is shown,
 * how it scrolls and what it says when it has no entries. All tests but the one for the empty list
 * open it through Show, which takes the ranking from the testbed's source. The ranking function
 * given to a testbed runs when the popup asks, not when the testbed is built, and two tests rely
 * on this to fill in the player's id late.
 */
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Tests.Screens.Events;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class EventLeaderBoardPopupTests
{
    /// <summary>
    /// Opens the popup on a demo event that ends a day after the game's current tick. The second
    /// that passes before the behaviour is fetched lets the popup open and receive its answer, so
    /// callers can assert on rows at once.
    /// </summary>
    internal static EventLeaderBoardPopup Show(EventsTestbed bed)
    {
        var row = new EventDefData { def_id = 9001, id = "ranked", type = "BossEvent" };
        bed.Context.PopupModel.OpenPopup(Popup.EventLeaderBoardPopup, new EventLeaderBoardPopup.EventLeaderBoardScreenProperties
        {
            EventInstanceReadOnly = new DemoRankedEvent(row, bed.Game.CurrentTickDateTime.AddDays(1)),
            Source = bed.Source,
            FromPrefab = true,
        });
        bed.Seconds(1);
        return (EventLeaderBoardPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.EventLeaderBoardPopup)!;
    }

    [Fact]
    public void The_list_starts_two_rows_above_the_listed_player_with_medals_for_the_first_three()
    {
        // The player's id is known once the testbed has built its game. The lambda captures the
        // variable, not its value, so the id set two lines down is the one used when the popup
        // asks.
        var me = 0;
        using var ranked = new EventsTestbed(ranking: _ => FixedEventLeaderBoardSource.Ranking(me, 12));
        me = ranked.Game.PlayerModelReadOnly.GetPlayerId();
        var popup = Show(ranked);

        Assert.Equal("query/event-system-leaderboard", Assert.Single(ranked.Source.Asked).Api);
        // The player is at index 12, shown as rank 13, and the list starts two rows earlier: 12 -
        // 2 = 10. As the player is in the list, the pinned row stays hidden.
        Assert.Equal(10, popup.FirstShown);
        Assert.False(popup.MyRow!.Owner.ActiveSelf);
        var own = popup.Rows.Single(r => r.IsMe);
        Assert.Equal("13.", own.PositionText!.Text);

        // From the top, the first row shows a medal in place of its number, and index 3 is the
        // first with a number, \"4.\".
        popup.RefillCells(0);
        Assert.True(popup.Rows[0].MedalImage!.Owner.ActiveSelf);
        Assert.False(popup.Rows[0].PositionText!.Owner.ActiveSelf);
        Assert.Equal("4.", popup.Rows[3].PositionText!.Text);
        // A start past the end is pulled back to the last one that still fills the view, here 34.
        popup.RefillCells(100);
        Assert.Equal(34, popup.FirstShown);
    }

    [Fact]
    public void An_unranked_player_is_pinned_below_with_dashes()
    {
        // An index of -1 leaves the player out of the ranking, so there is no row to start near
        // and the list begins at 0.
        using var bed = new EventsTestbed(ranking: _ => FixedEventLeaderBoardSource.Ranking(0, -1));
        var popup = Show(bed);

        Assert.True(popup.MyRow!.Owner.ActiveSelf);
        Assert.Equal(("-", "-"), (popup.MyRow.PositionText!.Text, popup.MyRow.MaxFloorValueText!.Text));
        Assert.False(popup.MyRow.MedalImage!.Owner.ActiveSelf);
        Assert.Equal(0, popup.FirstShown);
    }

    [Fact]
    public void A_long_player_name_keeps_to_one_line_clear_of_the_score()
    {
        using var bed = new EventsTestbed(ranking: _ => FixedEventLeaderBoardSource.Ranking(0, -1));
        var popup = Show(bed);
        var name = popup.MyRow!.PlayerNameText!;
        name.Text = "RandomPlayer68388";
        // The new text has to be laid out before its lines, width and bounds are read.
        bed.Host.Refresh();
        Assert.Single(name.Layout.Lines);
        Assert.True(name.Layout.Width <= name.RectTransform.LocalRect.Width + 0.01f, "the name runs past its box");
        // Compares the right edge of the name's box with the left edge of the score's box.
        Assert.True(name.Owner.Rect!.WorldBounds().XMax <= popup.MyRow.MaxFloorValueText!.Owner.Rect!.WorldBounds().X, "the name reaches under the score");
    }

    [Fact]
    public void Dragging_the_list_of_the_copy_on_screen_reaches_the_last_rank()
    {
        var me = 0;
        using var bed = new EventsTestbed(ranking: _ => FixedEventLeaderBoardSource.Ranking(me, 12));
        me = bed.Game.PlayerModelReadOnly.GetPlayerId();
        var popup = Show(bed);
        var last = popup.Entries.Count + ".";
        // If the last rank were in view from the start, the drags below would prove nothing.
        Assert.DoesNotContain(popup.Rows, r => r.PositionText!.Text == last);

        var centre = bed.ScreenPoint(popup.ScrollWidget!.Owner);
        // Each drag moves 300 points up the window, which brings later rows into view. The loop
        // stops once the last rank shows, and the limit of 15 makes a list that does not move fail
        // instead of hang.
        for (var i = 0; i < 15 && popup.Rows[^1].PositionText!.Text != last; i++)
        {
            bed.Drag(centre + new System.Numerics.Vector2(0, 150), centre - new System.Numerics.Vector2(0, 150));
            bed.Seconds(1);
        }

        Assert.Equal(last, popup.Rows[^1].PositionText!.Text);
        // The label alone could be right on a reused row, so the player bound to it is compared
        // too.
        Assert.Equal(popup.Entries[^1].Player!.Id, popup.Rows[^1].Data!.Player!.Id);
    }

    [Fact]
    public void The_ranking_is_the_one_page_of_a_tab_bar_without_captions()
    {
        using var bed = new EventsTestbed(ranking: _ => FixedEventLeaderBoardSource.Ranking(0, -1));
        var popup = Show(bed);

        var tabs = popup.TabsElement!;
        Assert.Same(popup.GlobalTab, Assert.Single(tabs.Tabs));
        Assert.Empty(tabs.Buttons);
        Assert.True(popup.GlobalTab!.IsActive);
        Assert.Equal(40, popup.Entries.Count);

        // Opened again, the page asks again and starts from an empty list.
        popup.OnCloseButtonClicked();
        bed.Seconds(1);
        var again = Show(bed);
        // Two openings make two requests, and the count is 40 again, not 80, so entries of the
        // first opening are not carried over.
        Assert.Equal(2, bed.Source.Asked.Count);
        Assert.Equal(40, again.Entries.Count);
    }

    /// <summary>
    /// \"refused\" gets null from the ranking function and \"empty\" gets data without entries.
    /// \"offline\" and \"pending\" use SilentSource and differ in whether the request was sent.
    /// Only \"pending\" leaves the popup waiting.
    /// </summary>
    [Theory]
    [InlineData("refused", "No connection to the game server: this list cannot be loaded. Try again later.")]
    [InlineData("offline", "No connection to the game server: this list cannot be loaded. Try again later.")]
    [InlineData("empty", "Nobody is ranked yet.")]
    [InlineData("pending", "Loading...")]
    public void An_empty_list_says_why(string answer, string note)
    {
        using var bed = new EventsTestbed(ranking: _ => answer == "empty" ? new EventLeaderBoardsData() : null);
        var row = new EventDefData { def_id = 9001, id = "ranked", type = "BossEvent" };
        bed.Context.PopupModel.OpenPopup(Popup.EventLeaderBoardPopup, new EventLeaderBoardPopup.EventLeaderBoardScreenProperties
        {
            EventInstanceReadOnly = new DemoRankedEvent(row, bed.Game.CurrentTickDateTime.AddDays(1)),
            Source = answer is "offline" or "pending" ? new SilentSource(sends: answer == "pending") : bed.Source,
            FromPrefab = true,
        });
        bed.Seconds(1);
        var popup = (EventLeaderBoardPopup)bed.Context.PopupModel.GetPopupBehaviour(Popup.EventLeaderBoardPopup)!;

        Assert.True(popup.EmptyNote!.IsShown);
        Assert.Equal(note, popup.EmptyNote.Text);
        Assert.Empty(popup.Entries);
        Assert.Equal(answer == "pending", popup.WaitingForDownload);
    }

    /// <summary>Never answers: offline it sends nothing, else its answer is late.</summary>
    private sealed class SilentSource(bool sends) : IEventLeaderBoardSource
    {
        /// <summary>
        /// The result tells the popup whether a request went out. The answer callback is not called
        /// in either case, so true keeps the popup loading.
        /// </summary>
        public bool Request(EventLeaderBoardQuery query, Action<EventLeaderBoardGetRequest> answer) => sends;

        public void Cancel()
        {
        }

        public void Update()
        {
        }
    }
}
