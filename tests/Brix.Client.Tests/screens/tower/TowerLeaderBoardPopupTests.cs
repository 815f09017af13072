/*
 * Drives the tower's ranking popup through a headless client and checks its two pages, friends and
 * global. A test opens the tower, clicks the ranking button and then replaces the popup's Query
 * with a delegate that answers at once from made-up climbers. The query sent while opening has
 * gone out before that, so a test must show a tab afterwards to get its own rows. The asked list,
 * which the delegate fills, records the request ids in order. Rows, the pinned own row, notes and
 * bounds are then read from the popup after a few simulated frames.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Tower;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Heroes;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Tower;

/// <summary>
/// Classes in the same xunit collection do not run in parallel with each other, so these screen
/// tests take turns with the others that name it.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class TowerLeaderBoardPopupTests
{
    /// <summary>
    /// Builds rows in rank order: index i gets rank i + 1, floor 90 - i and id 7000 + i. The
    /// player's own id replaces the made-up one only when me is given and i equals at, so
    /// Climbers(40, me, 10) puts the player at rank 11 with floor 80, still named "Climber 11".
    /// Without me no row is meant to count as the player's.
    /// </summary>
    private static List<TowerLeaderBoardData> Climbers(int count, int? me = null, int at = -1) =>
        Enumerable.Range(0, count).Select(i => new TowerLeaderBoardData
        {
            Rank = i + 1,
            MaxFloor = 90 - i,
            Player = new PlayerDetailData { Id = i == at && me is { } id ? id : 7000 + i, Name = "Climber " + (i + 1) },
        }).ToList();

    /// <summary>
    /// Returns the open popup with its query already replaced. The answer delegate gets the request
    /// id and returns the rows with the player's own rank, or null to play a failed request.
    /// </summary>
    private static TowerLeaderBoardPopup Open(HeroesTestbed bed, List<string> asked, Func<string, (List<TowerLeaderBoardData>, int)?> answer)
    {
        bed.Context.CoreLoopModel.OpenLoop(CoreLoop.Tower, null);
        bed.Frames(40);
        var tower = (TowerBehaviour)bed.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Tower);
        bed.Click(tower.Owner.GetComponentsInChildren<ButtonElement>(false).First(b => b.Owner.Name == "LeaderBoardButton").Owner);
        bed.Frames(20);
        var popup = bed.Popup<TowerLeaderBoardPopup>();
        // The reply comes inside the call, so rows are there without waiting for a network. The
        // answer is worked out anew for each query, which lets a test change the outcome midway
        // through captured variables.
        popup.Query = (id, reply) =>
        {
            asked.Add(id);
            reply(answer(id));
        };
        return popup;
    }

    /// <summary>
    /// The pinned floor is the highest one beaten: the current floor if it is beaten already,
    /// otherwise the one below. Floor 7 unbeaten gives 6, and floor 1 unbeaten gives 0, shown as a
    /// dash. An own rank of 0 means unranked and turns both texts into dashes, even with floor 7
    /// beaten.
    /// </summary>
    [Theory]
    [InlineData(7, true, 120, "120.", "7")]
    [InlineData(7, false, 120, "120.", "6")]
    [InlineData(1, false, 120, "120.", "-")]
    [InlineData(7, true, 0, "-", "-")]
    public void The_global_page_pins_the_absent_player_with_the_own_rank_and_highest_beaten_floor(int floor, bool beaten, int myRank, string rankText, string floorText)
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var tower = bed.Game.TowerModel;
        tower.SetCurrentFloor(floor);
        tower.SessionModel.GetData().IsFloorBeaten = beaten;
        var asked = new List<string>();
        var popup = Open(bed, asked, _ => (Climbers(4), myRank));

        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(5);
        // Only the global request is listed, because the friends query of the opening went out
        // before the delegate was set.
        Assert.Equal(["query/tower-global-leader-board"], asked);
        Assert.Equal(4, popup.Rows.Count);
        Assert.Equal(0, popup.Offset);
        Assert.True(popup.MyRow!.Owner.ActiveSelf);
        Assert.Equal((rankText, floorText), (popup.MyRow.RankText!.Text, popup.MyRow.MaxFloorValueText!.Text));
    }

    [Fact]
    public void A_page_holding_the_player_starts_two_rows_above_the_later_own_row_and_pins_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var me = bed.Game.PlayerModel.GetPlayerDetailData().Id;
        // The player stands in the list twice, at index 10 from the helper and at index 3 from the
        // next line, to show which of the two rows decides the scroll position.
        var rows = Climbers(40, me, 10);
        rows[3].Player = new PlayerDetailData { Id = me, Name = "Me" };
        var asked = new List<string>();
        var popup = Open(bed, asked, _ => (rows, 11));

        // The friends page is the first one, asked when the popup opens.
        popup.ShowTab(TowerLeaderBoardPopup.FriendsTab);
        bed.Frames(5);
        Assert.Equal("query/tower-friend-leader-board", asked[^1]);
        // The later own row has index 10, and two rows above it is index 8. A start taken from
        // index 3 would have given 1.
        Assert.Equal(8, popup.Offset);
        Assert.False(popup.MyRow!.Owner.ActiveSelf);
        Assert.Contains(popup.Cells, c => c.IsMe && c.Owner.ActiveSelf);
        // Index 8 carries rank 8 + 1 = 9 and floor 90 - 8 = 82, which proves that the cells were
        // filled from the offset and not from the top.
        Assert.Equal(("9.", "82"), (popup.Cells[0].RankText!.Text, popup.Cells[0].MaxFloorValueText!.Text));
    }

    [Fact]
    public void Tapping_another_climbers_row_opens_their_detail_and_the_own_or_pinned_row_opens_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        // The player detail popup belongs to the social screens, so they have to be registered
        // before a tap on a row can open it.
        Brix.Client.Screens.Social.SocialScreens.Register(bed.Host, bed.App.Kit);
        var me = bed.Game.PlayerModel.GetPlayerDetailData().Id;
        var asked = new List<string>();
        // The global page lacks the player and so pins a row with rank 57; the friends page has
        // the player at index 1, directly under a stranger's row. One popup thus offers all three
        // kinds of row to tap.
        var popup = Open(bed, asked, id => id == TowerGlobalLeaderBoardGetRequest.ApiId ? (Climbers(4), 57) : (Climbers(10, me, 1), 0));
        popup.ShowTab(TowerLeaderBoardPopup.FriendsTab);
        bed.Frames(5);
        // A local function and not a stored list, so each call looks at the popups that are active
        // at that moment.
        List<Brix.Client.Screens.Social.PlayerDetailBehaviour> Details() =>
            bed.Context.PopupModel.ActivePopups.Where(p => p.GetPopupId() == Popup.PlayerDetail).Select(p => (Brix.Client.Screens.Social.PlayerDetailBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.PlayerDetail)).ToList();

        bed.Click(popup.Cells.First(c => c.IsMe).Owner);
        bed.Frames(20);
        Assert.Empty(Details());

        bed.Click(popup.Cells[0].Owner);
        bed.Frames(20);
        Assert.Equal("Climber 1", Details().Single().Player!.Name);
        // The detail has to be closed here, because the last check of the test expects none to be
        // open.
        Details().Single().OnCloseButtonClicked();
        bed.Frames(20);

        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(5);
        Assert.True(popup.MyRow!.Owner.ActiveSelf);
        bed.Click(popup.MyRow.Owner);
        bed.Frames(20);
        Assert.Empty(Details());
    }

    [Fact]
    public void A_long_ranking_scrolls_by_dragging_and_a_row_reached_so_opens_its_climbers_detail()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        Brix.Client.Screens.Social.SocialScreens.Register(bed.Host, bed.App.Kit);
        var asked = new List<string>();
        var popup = Open(bed, asked, _ => (Climbers(40), 0));
        popup.ShowTab(TowerLeaderBoardPopup.FriendsTab);
        bed.Frames(5);
        // With no own row in the list the page starts at the top. Rank 20 being absent shows that
        // the cells cover only part of the 40 rows, so the drag below has something to reveal.
        Assert.Equal("1.", popup.Cells[0].RankText!.Text);
        Assert.DoesNotContain(popup.Cells, c => c.RankText!.Text == "20.");

        // The first three wear their medal instead of the rank; the rest show the rank.
        Assert.Equal(
            [(true, false), (true, false), (true, false), (false, true)],
            popup.Cells.Take(4).Select(c => (c.MedalImage!.Owner.ActiveSelf && c.MedalImage.Sprite != null, c.RankText!.Owner.ActiveSelf)));
        Assert.NotSame(popup.Cells[0].MedalImage!.Sprite, popup.Cells[1].MedalImage!.Sprite);

        var list = bed.ScreenPoint(popup.ScrollWidget!.Owner);
        // The drag runs 300 units through the middle of the list, starting and ending 150 from its
        // centre. The frames after it give the movement time to settle before the ranks are read.
        bed.Drag(list + new Vector2(0, 150), list - new Vector2(0, 150));
        bed.Frames(60);

        // The rank text is set even on cells that show a medal instead, so every cell parses:
        // "12." becomes 12.
        var shown = popup.Cells.Select(c => int.Parse(c.RankText!.Text.TrimEnd('.'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(shown[0] > 1, string.Join(",", shown));
        // The reused cells must follow each other without gap or repeat: a first rank of 8 over
        // five cells means 8, 9, 10, 11, 12.
        Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
        // The middle cell lies away from the list's edges, where a row may be cut off and a click
        // could miss it.
        var reached = popup.Cells[shown.Count / 2];
        bed.Click(reached.Owner);
        bed.Frames(20);
        var detail = (Brix.Client.Screens.Social.PlayerDetailBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.PlayerDetail);
        Assert.Equal("Climber " + shown[shown.Count / 2], detail.Player!.Name);
    }

    [Fact]
    public void A_pinned_own_row_shortens_the_list_so_it_covers_no_row_and_a_page_with_the_player_gives_the_room_back()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var me = bed.Game.PlayerModel.GetPlayerDetailData().Id;
        var asked = new List<string>();
        // The 30 global rows lack the player, which brings up the pinned row; the friends rows
        // hold the player at index 12, which removes it. Both pages are long enough to scroll.
        var popup = Open(bed, asked, id => id == TowerGlobalLeaderBoardGetRequest.ApiId ? (Climbers(30), 57) : (Climbers(30, me, 12), 0));
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(5);
        Assert.True(popup.MyRow!.Owner.ActiveSelf);
        // The list gives up exactly the pin's height, and the bounds check below confirms that the
        // room freed is where the pinned row stands.
        Assert.Equal(popup.DefaultHeight - TowerLeaderBoardPopup.PinHeight, popup.ListHeight);
        bed.Host.Refresh();
        var pinned = popup.MyRow.Owner.Rect!.WorldBounds();
        Assert.False(popup.ScrollWidget!.Owner.Rect!.WorldBounds().Overlaps(pinned));

        bed.Click(popup.Tabs[TowerLeaderBoardPopup.FriendsTab].Owner);
        bed.Frames(5);
        Assert.False(popup.MyRow.Owner.ActiveSelf);
        Assert.Equal(popup.DefaultHeight, popup.ListHeight);
        Assert.Contains(popup.Cells, c => c.IsMe);
    }

    /// <summary>
    /// The row count picks the answer: -1 makes the query return null for a failed request, 0
    /// returns an empty list, and 3 returns rows, for which null as the text means that the note
    /// stays hidden.
    /// </summary>
    [Theory]
    [InlineData(-1, "No connection to the game server: this list cannot be loaded. Try again later.")]
    [InlineData(0, "Nobody is ranked yet.")]
    [InlineData(3, null)]
    public void An_empty_page_says_why_and_a_page_with_rows_says_nothing(int rows, string? said)
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var asked = new List<string>();
        var popup = Open(bed, asked, _ => rows < 0 ? null : (Climbers(rows), 0));

        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(5);
        var note = popup.Page!.EmptyNote!;
        Assert.Equal(said != null, note.IsShown);
        if (said != null)
        {
            Assert.Equal(said, note.Text);
        }
    }

    [Fact]
    public void A_page_that_cannot_be_read_again_keeps_its_rows_and_says_there_is_no_connection_under_them()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        // The query delegate captures this flag and reads it on each request, so setting it later
        // cuts the connection for the popup that is already open.
        var down = false;
        var asked = new List<string>();
        var popup = Open(bed, asked, id => down ? null : (Climbers(20), 0));
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.FriendsTab].Owner);
        bed.Frames(5);
        // The page object is held on to, so that later checks can prove that coming back shows the
        // same page and not a rebuilt one.
        var page = popup.Page!;
        Assert.False(page.StaleNote!.IsShown);

        down = true;
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(60);
        // The global page has never had rows from the test's query, so its failure shows in the
        // empty note. The stale note is for a page that still has rows to keep.
        Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", popup.Page!.EmptyNote!.Text);
        Assert.False(popup.Page.StaleNote!.IsShown);
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.FriendsTab].Owner);
        bed.Frames(5);
        Assert.Same(page, popup.Page);
        Assert.Equal("Climber 1", popup.Cells[0].PlayerNameText!.Text);
        Assert.True(page.StaleNote.IsShown, "the kept rows look freshly read");
        Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", page.StaleNote.Text);
        // While the rows are stale the own row is not pinned, although the player is missing from
        // them.
        Assert.False(page.MyRow!.Owner.ActiveSelf);
        // The shortened list leaves the note's room below its last row.
        bed.Host.Refresh();
        var list = page.ScrollWidget!.Owner.Rect!.WorldBounds();
        var note = page.StaleNote.Owner.Rect!.WorldBounds();
        // Either order along the vertical axis passes, with half a unit allowed for rounding; only
        // a real overlap of list and note fails.
        Assert.True(list.YMax <= note.Y + 0.5f || note.YMax <= list.Y + 0.5f, $"list {list}, note {note}");

        // A successful read must undo the stale state: the note goes and the pinned row returns.
        // The detour over the global tab is what makes the friends page ask again.
        down = false;
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(60);
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.FriendsTab].Owner);
        bed.Frames(5);
        Assert.False(page.StaleNote.IsShown);
        Assert.True(page.MyRow.Owner.ActiveSelf, "the player missing from the list is not pinned again");
    }

    [Fact]
    public void Tapping_each_tab_shows_its_own_page_lights_that_tab_and_a_page_keeps_its_rows_while_the_other_is_shown()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var failFriends = false;
        var asked = new List<string>();
        // Global rows are renamed to "Rival" so that a name alone tells which page a cell belongs
        // to; both pages would otherwise start with "Climber 1".
        var popup = Open(bed, asked, id => id == TowerGlobalLeaderBoardGetRequest.ApiId
            ? (Climbers(30).Select(r => { r.Player!.Name = "Rival " + r.Rank; return r; }).ToList(), 57)
            : failFriends ? null : (Climbers(20), 0));
        var friendsPage = popup.Owner.FindDeep("TowerFriendsLeaderBoard")!;
        var globalPage = popup.Owner.FindDeep("TowerGlobalLeaderBoard")!;
        (string, string)[] Looks() => [.. popup.Tabs.Select(t => (t.Text!.Text, t.Owner.GetComponent<Brix.Engine.Ui.Image>()!.Sprite!.Name))];
        string[] Names() => [.. popup.Cells.Select(c => c.PlayerNameText!.Text)];

        // The yellow sprite marks the chosen tab and the blue one the other. Friends is lit from
        // the opening on, before any tab is clicked.
        Assert.Equal([("Friends", "ButtonYellow"), ("All players", "ButtonBlue")], Looks());
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.FriendsTab].Owner);
        bed.Frames(5);
        Assert.Equal("Climber 1", Names()[0]);

        bed.Click(popup.Tabs[TowerLeaderBoardPopup.GlobalTab].Owner);
        bed.Frames(5);
        Assert.Equal([("Friends", "ButtonBlue"), ("All players", "ButtonYellow")], Looks());
        Assert.Equal((false, true), (friendsPage.ActiveSelf, globalPage.ActiveSelf));
        Assert.Equal("Rival 1", Names()[0]);
        Assert.Equal("57.", popup.MyRow!.RankText!.Text);

        // Coming back while the friends query fails still shows the friends read before; the wait lets the
        // friends button's guard against a double tap run out.
        failFriends = true;
        bed.Frames(60);
        bed.Click(popup.Tabs[TowerLeaderBoardPopup.FriendsTab].Owner);
        bed.Frames(5);
        Assert.Equal([("Friends", "ButtonYellow"), ("All players", "ButtonBlue")], Looks());
        Assert.Equal((true, false), (friendsPage.ActiveSelf, globalPage.ActiveSelf));
        Assert.Equal("Climber 1", Names()[0]);
        Assert.DoesNotContain(Names(), n => n.StartsWith("Rival", StringComparison.Ordinal));
        // The third entry shows that returning does send a new friends query; the old rows stay
        // because it failed, not because it was left out.
        Assert.Equal(["query/tower-friend-leader-board", "query/tower-global-leader-board", "query/tower-friend-leader-board"], asked);
    }

    /// <summary>
    /// The sizes run from wide to nearly square: 16:9, about 2.37:1, 4:3 and 5:4. All four window
    /// corners must lie on the screen, with half a pixel allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1600, 1200)]
    [InlineData(1280, 1024)]
    public void The_ranking_window_stays_whole_on_the_screen_at_any_aspect(int width, int height)
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true, width: width, height: height);
        var popup = Open(bed, [], _ => (Climbers(40), 57));
        bed.Frames(30);
        var corners = popup.Owner.FindDeep("Window")!.Rect!.GetWorldCorners();
        Assert.All(corners, c => Assert.InRange(c.X, -0.5f, width + 0.5f));
        Assert.All(corners, c => Assert.InRange(c.Y, -0.5f, height + 0.5f));
    }
}
