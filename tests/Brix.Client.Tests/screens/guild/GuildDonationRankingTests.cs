/*
 * Opens the donation ranking against a guild whose donations are set directly in the backend's
 * world, then reads both the ranked list and the rows on screen. Ranked holds every listed donor,
 * while Rows holds the row objects that the scrolling list fills, so a low rank may need dragging
 * before a row shows it. The tests cover order and medals, dragging through a full guild, taps on
 * rows, and the note shown in place of an empty list. The last one also covers the boss ranking,
 * which explains an empty list in the same words when offline.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The donation ranking, reached from the donation popup, against the local backend's members.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildDonationRankingTests
{
    [Fact]
    public async Task The_ranking_button_lists_the_donors_most_first_with_medals_and_leaves_out_who_gave_nothing()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The player's id has to match the guild's member, so that the ranking can mark the
        // player's own row.
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        // Member 102 is given no donation and must be missing from the list. The others gave 120,
        // 30 and 7, which puts 101 first, the player second and 103 third.
        var guild = new LocalGuild(90, "Giving Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101, 102, 103]);
        guild.AddDonation(GuildTestbed.PlayerId, 30);
        guild.AddDonation(101, 120);
        guild.AddDonation(103, 7);
        bed.Backend.World.AddGuild(guild);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Click(bed.City.Find("DonationButton"));
        bed.City.Seconds(1.5f);
        var donation = bed.Popup<GuildDonationBehaviour>(Popup.GuildDonation);
        Assert.True(donation.IsActive);

        bed.City.Click(donation.RankingButton!.Owner);
        bed.City.Seconds(1.5f);
        var ranking = bed.Popup<GuildDonationRankingBehaviour>(Popup.GuildDonationRanking);
        Assert.True(ranking.IsActive);
        // The ranking has to ask the server for the members rather than show what the client
        // already holds.
        Assert.Contains(bed.Sent, s => s.StartsWith("query/guild-members", StringComparison.Ordinal));

        Assert.Equal([101, GuildTestbed.PlayerId, 103], ranking.Ranked.Select(m => m.Player!.Id));
        Assert.Equal([1, 2, 3], ranking.Ranked.Select(m => m.Order));
        var shown = ranking.Rows.Where(r => r.Owner.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.True(shown[1].IsMe && shown[1].MeBackground!.ActiveSelf);
        Assert.False(shown[0].MeBackground!.ActiveSelf);
        Assert.Equal("120", shown[0].TotalDonationsText!.Text);
        // The first three ranks show a medal in place of their number, so each row must have one
        // visible and the other hidden.
        Assert.All(shown, r => Assert.True(r.MedalImage!.Owner.ActiveSelf && !r.OrderText!.Owner.ActiveSelf));
        Assert.Contains("Lv.", shown[0].PlayerNameText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_full_guild_s_donors_past_the_first_rows_are_reached_by_dragging_the_list()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        // Ids 101 to 124, which with the player make 25 members. Each gives 500 less its id, at
        // most 399, so the player's 1000 stays first.
        var others = Enumerable.Range(101, 24).ToList();
        var guild = new LocalGuild(90, "Giving Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, .. others]);
        guild.AddDonation(GuildTestbed.PlayerId, 1000);
        foreach (var id in others)
        {
            // 101 gives most after the player, so member 119 is 20th.
            guild.AddDonation(id, 500 - id);
        }

        var ranking = bed.OpenDonationRanking(guild);
        Assert.Equal(25, ranking.Ranked.Count);
        Assert.True(ranking.Rows[0].IsMe);
        // Rank 20 must not be on a row yet, otherwise finding it after the drag would prove
        // nothing.
        Assert.DoesNotContain(ranking.Rows, r => r.OrderText!.Text == "20");

        // The rows are passed as a function so that they are read again as the list moves. With
        // the player at rank 1, rank n belongs to member 99 + n: rank 20 is member 119, who gave
        // 500 - 119 = 381.
        var twentieth = bed.DragUntilRank(ranking.ScrollWidget!.Owner, () => ranking.Rows, 20);
        Assert.NotNull(twentieth);
        Assert.Equal(119, twentieth.Data!.Player!.Id);
        Assert.Equal("381", twentieth.TotalDonationsText!.Text);
        // Rank 25 is the last one, so the list can be dragged to its very end.
        Assert.NotNull(bed.DragUntilRank(ranking.ScrollWidget.Owner, () => ranking.Rows, 25));
    }

    [Fact]
    public async Task A_donors_row_opens_their_detail_and_the_own_row_opens_nothing()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        var guild = new LocalGuild(90, "Giving Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101, 102]);
        guild.AddDonation(GuildTestbed.PlayerId, 30);
        guild.AddDonation(101, 120);
        var ranking = bed.OpenDonationRanking(guild);
        var rows = ranking.Rows.Where(r => r.Owner.ActiveSelf).ToList();
        // Looks at the active popups anew on each call, so the same check serves before and after
        // a tap.
        bool DetailOpen() => bed.City.Context.PopupModel.ActivePopups.Any(p => p.GetPopupId() == Popup.PlayerDetail);

        // The own row is tapped first, while no detail is open; after the donor's tap an open
        // detail could not be told from one opened here.
        bed.City.Click(rows.Single(r => r.IsMe).Owner);
        bed.City.Seconds(1);
        Assert.False(DetailOpen());

        bed.City.Click(rows.Single(r => r.Data!.Player!.Id == 101).Owner);
        bed.City.Seconds(1);
        Assert.True(DetailOpen());
        var detail = (Brix.Client.Screens.Social.PlayerDetailBehaviour)bed.City.Context.PopupModel.GetPopupBehaviour(Popup.PlayerDetail);
        Assert.Equal(101, detail.Player!.Id);
    }

    /// <summary>
    /// Being offline takes precedence over being empty: both rankings then give the same connection
    /// note, and their own texts appear only when the server answered with nothing to list.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Nobody has donated yet.")]
    [InlineData(false, true, "No connection to the game server: this list cannot be loaded. Try again later.")]
    [InlineData(true, false, "Nobody has attacked this boss yet.")]
    [InlineData(true, true, "No connection to the game server: this list cannot be loaded. Try again later.")]
    public async Task A_member_ranking_without_rows_says_why(bool boss, bool offline, string note)
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(90, "Quiet Keep");
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // The connection is cut after the guild has loaded, so it is the ranking's own request
        // that fails and not the way there.
        bed.Offline = offline;
        var shown = boss
            ? bed.OpenPopup<GuildDungeonBossLeaderBoard>(Popup.GuildDungeonBossLeaderBoard, 1.5f).EmptyNote
            : bed.OpenPopup<GuildDonationRankingBehaviour>(Popup.GuildDonationRanking, 1.5f).EmptyNote;
        Assert.True(shown!.IsShown);
        Assert.Equal(note, shown.Text);
    }
}
