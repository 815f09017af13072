/*
 * Opens the player detail from a guild the player leads and checks which of its two guild buttons
 * is offered: Manage for a member, Invite for a player without a guild. The first test reaches it
 * by clicking a donor's row, the second by calling RankingPlayerDetail.Open. Results are read from
 * the popups, from bed.Sent and from the LocalGuild.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The player detail's guild buttons against the local backend: a leader manages a member and invites a guildless player.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildPlayerDetailActionsTests
{
    private static PlayerDetailBehaviour Detail(GuildTestbed bed) => bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);

    [Fact]
    public async Task A_leader_taps_a_donor_s_row_and_manages_them_from_the_detail_which_offers_no_invitation()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The guild below has this id as its leader, so the game model must carry the same id for
        // both to mean one player.
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        var guild = new LocalGuild(90, "Giving Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 101, 102]);
        // The donation gives member 101 a row in the ranking to click.
        guild.AddDonation(101, 120);
        var ranking = bed.OpenDonationRanking(guild);

        bed.City.Click(ranking.Rows.Single(r => r.Owner.ActiveSelf && r.Data!.Player!.Id == 101).Owner);
        bed.City.Seconds(1);

        var detail = Detail(bed);
        Assert.Equal((true, false), (detail.ManageButton!.Owner.ActiveSelf, detail.InviteButton!.Owner.ActiveSelf));
        bed.City.Click(detail.ManageButton.Owner);
        bed.City.Seconds(1);
        var manage = bed.Popup<GuildMemberManageBehaviour>(Popup.GuildMemberManage);
        Assert.True(manage.IsActive);
        Assert.Equal("Member", manage.RoleText!.Text);
    }

    [Fact]
    public async Task An_invitation_from_the_detail_reaches_the_backend_once_and_the_button_stays_locked()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        var guild = new LocalGuild(90, "Giving Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]);
        // A guild id of 0 stands for a player without a guild.
        var stranger = new PlayerDetailData { Id = 4242, Name = "Wanderer", GuildId = 0 };
        var hq = bed.OpenOwnHeadquarters(guild);

        RankingPlayerDetail.Open(hq, stranger, GuildTestbed.PlayerId);
        bed.City.Seconds(1);
        var detail = Detail(bed);
        Assert.Equal((false, true), (detail.ManageButton!.Owner.ActiveSelf, detail.InviteButton!.Owner.ActiveSelf));

        bed.City.Click(detail.InviteButton.Owner);
        bed.City.Seconds(1);
        // The second click comes a second after the first and must send nothing, which the Single
        // check on the requests proves.
        bed.City.Click(detail.InviteButton.Owner);
        bed.City.Seconds(1);

        Assert.Single(bed.Sent, s => s.Contains("guild:invitation_send", StringComparison.Ordinal));
        // The invitation is also looked up in the backend's guild, since a recorded request alone
        // does not show that it was taken.
        Assert.True(guild.HasInvited(4242));
        Assert.True(detail.InviteButton.IsLocked);
    }
}
