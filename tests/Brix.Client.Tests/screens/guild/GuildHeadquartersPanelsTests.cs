/*
 * Drives the guild headquarters screen the way a player does and checks what it then shows. The
 * tests against the backend start their own GuildTestbed, hand it a LocalGuild as the player's
 * guild, tap through bed.City and read the public state of GuildHeadquartersBehaviour. A tap that
 * has to load something or open a popup is followed by bed.City.Seconds, which lets the game run
 * on before the result is read. The last test needs no testbed: it runs a ready-made scene for a
 * few seconds and looks at the screen found there.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The headquarters' member list, its enlarged mode and the level table, by taps against the local backend.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildHeadquartersPanelsTests
{
    /// <summary>
    /// The player is both the leader and the first member, and the others are numbered from 101:
    /// five members are the player and 101 to 104. The count must be at least 1, since
    /// Enumerable.Range throws on a negative count; with 1 the player stands alone.
    /// </summary>
    private static GuildHeadquartersBehaviour OpenHeadquarters(GuildTestbed bed, int members, string description = "")
    {
        var ids = new List<int> { GuildTestbed.PlayerId };
        ids.AddRange(Enumerable.Range(101, members - 1));
        return bed.OpenOwnHeadquarters(new LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, ids) { Description = description });
    }

    [Fact]
    public async Task Every_member_of_a_guild_longer_than_the_window_is_reached_by_scrolling_and_opens_on_a_tap()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = OpenHeadquarters(bed, 14);
        Assert.Equal(14, hq.ListedMembers.Count);
        Assert.StartsWith("14/", hq.GuildMembersText!.Text, StringComparison.Ordinal);
        // Taken from the listed data and not from the rows, because the next check needs a member
        // that has no row yet: all 14 are listed at once, but the rows cover only part of them
        // before scrolling.
        var last = hq.ListedMembers.Last(m => m.Player!.Id != GuildTestbed.PlayerId);
        Assert.DoesNotContain(hq.MemberRows, r => r.Data == last);

        var list = bed.City.ScreenPoint(hq.MembersList!.Owner);
        // Scrolled until the last member's row stands whole inside the list.
        bool Whole() => hq.MemberRows.Any(r => r.Data == last && hq.MembersList.Owner.Rect!.WorldBounds() is var view && r.Owner.Rect!.WorldBounds() is var cell && view.Contains(cell.Min) && view.Contains(cell.Max));
        // Five drags at most, so a list that does not move ends in a failed lookup below instead
        // of an endless loop. Whole is asked again before each drag, because the rows and what
        // they hold change as the list scrolls.
        for (var i = 0; i < 5 && !Whole(); i++)
        {
            bed.City.Drag(list + new Vector2(0, 250), list - new Vector2(0, 250));
            bed.City.Seconds(1);
        }

        // The row can be looked up only now, as none held this member before the scrolling. Single
        // also fails if two rows show the same member.
        var row = hq.MemberRows.Single(r => r.Data == last);
        bed.City.Click(row.Owner);
        bed.City.Seconds(1);
        var manage = bed.Popup<GuildMemberManageBehaviour>(Popup.GuildMemberManage);
        Assert.True(manage.IsActive);
        Assert.Equal(last.Player!.Name, manage.NameText!.Text);
    }

    [Fact]
    public async Task Each_member_row_shows_the_member_s_avatar_and_level_clear_of_the_name_and_a_tap_on_the_avatar_opens_the_member()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = OpenHeadquarters(bed, 5);
        var rows = hq.MemberRows.Where(r => r.Owner.ActiveSelf).ToList();
        Assert.Equal(5, rows.Count);
        Assert.All(rows, r =>
        {
            Assert.True(r.PlayerIcon!.Owner.ActiveInHierarchy, r.Data!.Player!.Name + " has no avatar");
            // The avatar's pill reads as the row's level does ("Lv." and the level).
            Assert.Equal(r.LevelText!.Text, r.PlayerIcon.LevelText!.Text);
            Assert.EndsWith(r.Data.Player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), r.PlayerIcon.LevelText.Text, StringComparison.Ordinal);
            // Overlap is checked pair by pair along the row: role icon and avatar, avatar and
            // name, name and level.
            LayoutChecks.Apart(r.GuildRoleIcon!.Owner, r.PlayerIcon.Owner);
            LayoutChecks.Apart(r.PlayerIcon.Owner, r.PlayerNameText!.Owner);
            LayoutChecks.Apart(r.PlayerNameText.Owner, r.LevelText.Owner);
        });

        // The tap goes to the avatar and not to the row, so this fails if the avatar swallows the
        // tap or opens another member than the row's own.
        var other = rows.First(r => r.Data!.Player!.Id != GuildTestbed.PlayerId);
        bed.City.Click(other.PlayerIcon!.Owner);
        bed.City.Seconds(1);
        var manage = bed.Popup<GuildMemberManageBehaviour>(Popup.GuildMemberManage);
        Assert.True(manage.IsActive);
        Assert.Equal(other.Data!.Player!.Name, manage.NameText!.Text);
    }

    [Fact]
    public async Task The_leader_stands_first_in_the_members_whoever_played_last()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The player, who plays now, is a plain member; the leader has not played lately.
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(91, "Test Keep", 3, 104, [GuildTestbed.PlayerId, 101, 102, 103, 104]));
        bed.City.Seconds(1);

        // Sorted by place on the screen, highest first, so rows[0] is the topmost row whatever
        // order MemberRows keeps.
        var rows = hq.MemberRows.OrderByDescending(r => r.Owner.Rect!.WorldBounds().Y).ToList();
        Assert.Equal(5, rows.Count);
        Assert.Equal("Leader", rows[0].RoleText!.Text);
        Assert.Equal(104, rows[0].Data!.Player!.Id);
        Assert.All(rows.Skip(1), r => Assert.Equal("Member", r.RoleText!.Text));
    }

    [Fact]
    public async Task The_enlarged_mode_lays_the_members_over_the_record_and_leaving_it_brings_back_the_open_description()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = OpenHeadquarters(bed, 6, "We raid every evening, donate daily and help each other through the tower.");
        // The full description is opened before the mode changes, so that leaving the mode has
        // something other than the short form to bring back. The row width is also taken now, as
        // the measure for both later checks.
        bed.City.Click(hq.ReadMoreText!);
        var narrow = hq.MemberRows[0].Owner.Rect!.WorldBounds().Width;

        bed.City.Click(hq.FullScrollOnButton!);
        Assert.True(hq.IsFullMembersMode);
        // The tuples read info panel, enlarge button, leave button: only one of the two buttons
        // shows at a time, and the guild's record gives way to the members while the mode is on.
        Assert.Equal((false, false, true), (hq.InfoPanel!.ActiveSelf, hq.FullScrollOnButton!.ActiveSelf, hq.FullScrollOffButton!.ActiveSelf));
        Assert.Equal(6, hq.MemberRows.Count);
        // A row must grow by more than 40 percent: one that was 500 wide has to pass 700.
        Assert.True(hq.MemberRows[0].Owner.Rect!.WorldBounds().Width > narrow * 1.4f);

        bed.City.Click(hq.FullScrollOffButton);
        Assert.False(hq.IsFullMembersMode);
        Assert.Equal((true, true, false), (hq.InfoPanel.ActiveSelf, hq.FullScrollOnButton!.ActiveSelf, hq.FullScrollOffButton.ActiveSelf));
        Assert.Equal((false, true), (hq.ShortDescriptionPanel!.ActiveSelf, hq.DescriptionPanel!.ActiveSelf));
        // The widths are compared after rounding to one decimal place, so tiny layout differences
        // do not count.
        Assert.Equal(narrow, hq.MemberRows[0].Owner.Rect!.WorldBounds().Width, 1);
    }

    [Fact]
    public async Task The_level_button_lists_every_guild_level_with_its_experience_and_members_and_marks_the_guilds_own()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = OpenHeadquarters(bed, 3);
        Assert.False(hq.LevelInfoPanel!.ActiveSelf);

        bed.City.Click(hq.InfoPanel!.FindDeep("LevelInfoButton")!);
        Assert.True(hq.LevelInfoPanel.ActiveSelf);
        // Only active lines count as shown, so a spare line that is switched off cannot upset the
        // comparison with the number of level definitions.
        var shown = hq.LevelInfoLines.Where(l => l.Owner.ActiveSelf).Select(l => l.Text).ToList();
        var levels = bed.City.Game.DefinitionsModel.GuildLevelDefModel.GetDefinitions();
        Assert.Equal(levels.Count, shown.Count);
        // Assert.Single returns the one match, so this checks both that a single line carries the
        // mark and what it says. Level 3 is the level OpenHeadquarters gives the guild.
        Assert.Equal("> Level 3: 1150 XP, 22 members", Assert.Single(shown, t => t.StartsWith('>')));
        Assert.Contains("Level 1: 0 XP, 20 members", shown);

        bed.City.Click(hq.LevelInfoPanel.FindDeep("LevelInfoCloseButton")!);
        Assert.False(hq.LevelInfoPanel.ActiveSelf);
    }

    [Fact]
    public async Task Escape_closes_the_guild_levels_first_and_then_the_headquarters()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = OpenHeadquarters(bed, 3);
        bed.City.Click(hq.InfoPanel!.FindDeep("LevelInfoButton")!);
        Assert.True(hq.LevelInfoPanel!.ActiveSelf);

        // The first press may take away only the level table; the headquarters has to outlive it,
        // and only the second press, with nothing left above, closes the screen.
        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.True(hq.IsActive, "the headquarters closed under the guild levels");
        Assert.False(hq.LevelInfoPanel.ActiveSelf);

        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.False(hq.IsActive);
    }

    [Fact]
    public async Task A_list_the_backend_cannot_give_says_so_while_rows_already_read_stay_and_an_empty_news_list_says_there_is_no_news()
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = OpenHeadquarters(bed, 3);
        Assert.Equal(3, hq.ListedMembers.Count);
        Assert.False(hq.MembersNote!.IsShown);
        Assert.Equal("Test Keep news", hq.NewsButtonText!.Text);

        // The connection goes only after the members have been read. The news, never asked for
        // until now, must then fail, while the members have rows to keep.
        bed.Offline = true;
        bed.City.Click(hq.NewsButton!.Owner);
        bed.City.Seconds(1);
        Assert.True(hq.NewsNote!.IsShown);
        Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", hq.NewsNote.Text);
        // A failed request must not leave the screen blocked, or the player could not get back to
        // the members.
        Assert.True(hq.IsInteractable);

        // Still offline, the member tab keeps its three rows and shows no note: the message is for
        // a list with nothing to show.
        bed.City.Click(hq.Owner.FindDeep("MembersButton")!);
        bed.City.Seconds(1);
        Assert.Equal(3, hq.ListedMembers.Count);
        Assert.False(hq.MembersNote.IsShown);

        // Back online, a new tap on the news has to replace the failure text. An empty answer gets
        // its own wording, so the player can tell no news from no connection.
        bed.Offline = false;
        bed.City.Click(hq.NewsButton.Owner);
        bed.City.Seconds(1);
        Assert.Empty(hq.NewsRows);
        Assert.True(hq.NewsNote.IsShown);
        Assert.Equal("No news yet.", hq.NewsNote.Text);
    }

    // Twenty characters is the longest name the founding form takes.
    [Theory]
    [InlineData("Iron Wolves")]
    [InlineData("Ember Lanterns")]
    [InlineData("Moss and Stone Keeps")]
    [InlineData("WWWWWWWWWWWWWWWWWWWW")]
    public async Task The_news_tab_shows_the_guild_s_name_on_one_line_within_the_tab_clear_of_the_arrow(string name)
    {
        using var bed = await GuildTestbed.StartAsync();
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(90, name, 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]));
        var caption = hq.NewsButtonText!;
        Assert.Equal(name + " news", caption.Text);
        // Both checks are needed, since a caption can stay on one line and still run out of its
        // box. The longest names here give 20 + 5 = 25 characters with " news", and the 0.01
        // absorbs float rounding.
        Assert.Single(caption.Layout.Lines);
        Assert.True(caption.Layout.Width <= caption.Owner.Rect!.Size.X + 0.01f, $"'{caption.Text}' needs {caption.Layout.Width} of {caption.Owner.Rect.Size.X}");
        LayoutChecks.Apart(hq.NewsButton!.Owner, hq.FullScrollOnButton!);
        LayoutChecks.Apart(hq.NewsButton.Owner, hq.Owner.FindDeep("MembersButton")!);
    }

    // The developer scenes open the headquarters without a game server and then fill the members they hold.
    [Theory]
    [InlineData("GuildDemoOtherHeadquarters")]
    [InlineData("GuildDemoHeadquarters")]
    public void Members_shown_after_the_list_could_not_be_read_take_the_no_connection_note_away(string scene)
    {
        using var screen = new WindowFitTests.CatalogScene(scene, 1280, 720, seconds: 4);
        var hq = Assert.Single(screen.Active<GuildHeadquartersBehaviour>());
        // Visible rows are required first, because a hidden note would prove nothing on a screen
        // that had no members to show.
        Assert.Contains(hq.MemberRows, r => r.Owner.ActiveInHierarchy);
        Assert.False(hq.MembersNote!.IsShown, "the note '" + hq.MembersNote.Text + "' stands over the member rows");
    }
}
