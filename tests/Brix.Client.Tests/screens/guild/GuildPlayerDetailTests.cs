/*
 * Checks the stacking of popups by the SortingOrder of their canvases: the player detail must come
 * above the headquarters it was opened from, and a confirm question above the detail.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Ui;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

[Collection(ScreensCollection.Name)]
public sealed class GuildPlayerDetailTests
{
    [Fact]
    public async Task A_member_tapped_in_another_guild_s_headquarters_opens_the_player_detail_above_them()
    {
        using var bed = await GuildTestbed.StartAsync();
        var (_, hq) = bed.OpenHeadquartersFromRanking(new LocalGuild(96, "Summit Crowns", 20, 5011, [5011]) { Xp = 10_000_000 });

        // The row's click event is triggered directly, so the test depends on whoever handles the
        // event and not on a row being drawn for player 5011.
        bed.City.Context.EventAggregator.Trigger(new GuildMemberRowBehaviour.MemberPlayerClickedEvent(new GuildMemberSessionData { Player = new PlayerDetailData { Id = 5011, Name = "Summit" } }));
        bed.City.Seconds(1);

        var detail = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
        Assert.True(detail.IsActive);
        Assert.Equal(5011, detail.Player!.Id);
        // The orders are compared with each other and not with fixed numbers, so they may change
        // as long as the detail stays higher.
        var (above, below) = (detail.Owner.GetComponent<Canvas>()!.SortingOrder, hq.Owner.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(above > below, above + " is not above the headquarters' " + below);

        // A question the detail asks (removing a friend) comes above it in turn.
        bed.City.Context.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties { Context = ConfirmPopupBehaviour.Context.DeleteFriend, Text = "Remove?" });
        bed.City.Seconds(1);
        Assert.True(bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup).Owner.GetComponent<Canvas>()!.SortingOrder > above);
    }
}
