/*
 * Runs several players' games against one backend to check who receives guild pushes,
 * notifications and mails. InitializeAsync derives two more players from the first harness, counts
 * the guild news each game hears, and makes the first player leader of an added guild. Tests act
 * through Post or Join, then run only the game whose state they wait for with Until. That
 * something did not arrive is checked after Collect, which gives a wrong push time to come in.
 * News only ever grows, so tests wait out the news of earlier steps before they count later ones.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Online.Tests.Guild;

/// <summary>
/// Three players' games on one local backend: what is pushed to one player reaches that player only, and the
/// members hear of each other's joining, leaving, expulsion and role changes.
/// </summary>
public sealed class GuildMembersOnlineTests : IAsyncLifetime
{
    private const int HallId = 99;
    private readonly List<Player> _players = new();

    /// <summary>
    /// A place in the list and not a live role: after a test hands the leadership to Second, this
    /// still returns the first player.
    /// </summary>
    private Player Leader => _players[0];

    private Player Second => _players[1];

    private Player Third => _players[2];

    private sealed class Player(OnlineHarness h, GameContext game, MultiplayerContext online)
    {
        public OnlineHarness H { get; } = h;
        public GameContext Game { get; } = game;
        public MultiplayerContext Online { get; } = online;
        public int News { get; set; }
        /// <summary>
        /// Looked up by device at each call, so the device must already be known to the backend;
        /// the lookup throws otherwise.
        /// </summary>
        public int Id => H.Fake.DevicePlayers[H.Backend.DeviceId];

        /// <summary>
        /// The backend records the requests of all the games together, hence the filter by player.
        /// </summary>
        public int Collections() => H.Fake.Of("collection").Count(r => r.Player == Id);

        public ResponseData Post(PostCommandData data) => H.Post(Online.BackendRequestsModel, data);

        public MyGuildSessionData Mine() => H.Query<GetRequestResponseData<MyGuildSessionData>>(Online.BackendRequestsModel, GuildGetMyRequest.ApiId).Data!;

        public List<GuildMemberSessionData> Members(int guild) => H.Query<GetRequestResponseData<List<GuildMemberSessionData>>>(Online.BackendRequestsModel, GuildMembersGetRequest.ApiId,
            new BackendRequestParameter { Id = "guild_id", Value = guild.ToString(System.Globalization.CultureInfo.InvariantCulture) }).Data!;
    }

    public async Task InitializeAsync()
    {
        var first = await OnlineHarness.StartAsync();
        foreach (var h in new[] { first, first.AnotherPlayer("second-device"), first.AnotherPlayer("third-device") })
        {
            var (game, online) = GuildRows.StartOnline(h);
            // The first game's definitions serve for all three, as every game is built from the
            // same sheets.
            first.Fake.Definitions ??= game.DefinitionsModel;
            h.StartGame();
            var player = new Player(h, game, online);
            // Each pass of the loop has its own player variable, so each handler raises its own
            // player's count.
            online.EventAggregator.Register<MyGuildModel.GuildNewsEvent>(_ => player.News++, HandlerPriority.Normal);
            _players.Add(player);
        }

        // Joining an empty guild makes the first player its leader.
        first.Fake.World.AddGuild(new LocalGuild(HallId, "Lantern Hall", 3, 0, []));
        Assert.True(Leader.Post(new GuildJoinPostRequest { GuildId = HallId }).Success);
        // Takes in the leader's first two quests now, so that a test cannot mistake them for the
        // effect of something it does later.
        Until(Leader, () => Leader.Game.GuildModel.GuildQuests.Count == 2);
    }

    public async Task DisposeAsync()
    {
        // The first harness owns the backend: it goes last.
        for (var i = _players.Count - 1; i >= 0; i--)
        {
            await _players[i].H.DisposeAsync();
        }
    }

    // Whole-second frames: the heartbeat that collects the pushes comes every 30 s of game time.
    private static void Until(Player player, Func<bool> done) => player.H.RunUntil(done, 1);

    /// <summary>
    /// Returns once the joiner has its own quests. The other members may not have heard of it yet,
    /// so tests that count news must wait for each of them separately.
    /// </summary>
    private void Join(Player player)
    {
        Assert.True(player.Post(new GuildJoinPostRequest { GuildId = HallId }).Success);
        Until(player, () => player.Game.GuildModel.GuildQuests.Count == 2);
    }

    /// <summary>Runs the player's game until a collection's reply was taken: collections go one at a time, so the second one sent is enough.</summary>
    private static void Collect(Player player)
    {
        // If 4 collections were sent so far, the fourth may still be under way and may have missed
        // a recent push. The fifth starts after this point, and the sixth is sent only once the
        // fifth was answered, so waiting for 6 covers everything pushed before the call.
        var before = player.Collections();
        Until(player, () => player.Collections() >= before + 2);
    }

    [Fact]
    public void An_accepted_applicant_gets_its_own_quests_and_the_leader_who_accepted_gets_none_of_them()
    {
        var leaderQuests = Leader.Game.GuildModel.GuildQuests.Select(q => q.Id).ToList();
        Assert.True(Second.Post(new GuildApplicationSendInput { GuildId = HallId }).Success);
        Assert.True(Leader.Post(new GuildApplicationAcceptInput { GuildId = HallId, ReceiverId = Second.Id }).Success);

        Until(Second, () => Second.Game.GuildModel.GuildQuests.Count == 2);
        // The leader's game must run as well: a quest push sent to the wrong player would
        // otherwise lie uncollected and the checks below would pass without proving anything.
        Collect(Leader);

        Assert.Equal(leaderQuests, Leader.Game.GuildModel.GuildQuests.Select(q => q.Id));
        Assert.DoesNotContain(Second.Game.GuildModel.GuildQuests, q => leaderQuests.Contains(q.Id));
        Assert.Equal(HallId, Second.Mine().Guild.Id);
    }

    [Fact]
    public void A_command_pushed_to_everyone_reaches_each_player_once()
    {
        // No player is named in the push, which makes it go to everyone.
        Leader.H.Fake.Push(QuillMoor.Online.Guild.GuildRefreshEnvelope.Name, new JsonObject { ["GuildId"] = HallId });

        foreach (var player in _players)
        {
            Until(player, () => player.News == 1);
            // The count of 1 is reached first, then another round is collected, so that a second
            // delivery would raise it to 2.
            Collect(player);
            Assert.Equal(1, player.News);
        }
    }

    [Fact]
    public void A_new_member_and_a_leaving_one_tell_the_others_and_the_leaver_hears_nothing_of_its_own_leaving()
    {
        Join(Second);
        // Each wait settles one step before the next. The leader hears of two joins and one
        // leaving, 3 in all; Second hears of Third's join and leaving, 2; Third hears nothing.
        Until(Leader, () => Leader.News == 1);
        Join(Third);
        Until(Leader, () => Leader.News == 2);
        Until(Second, () => Second.News == 1);

        Assert.True(Third.Post(new GuildLeavePostRequest { GuildId = HallId }).Success);
        Until(Leader, () => Leader.News == 3);
        Until(Second, () => Second.News == 2);
        Collect(Third);

        Assert.Equal(0, Third.News);
        Assert.Equal(2, Leader.Members(HallId).Count);
    }

    [Fact]
    public void Each_news_line_keeps_the_server_time_it_happened_at()
    {
        var first = Leader.H.Fake.ServerTime;
        // The clock is moved between the leader's join, made during setup, and this one, so the
        // two lines must carry times three hours apart.
        Leader.H.Fake.ServerTime = first.AddHours(3);
        Join(Second);

        var news = Leader.H.Query<GetRequestResponseData<List<GuildNewsData>>>(Leader.Online.BackendRequestsModel, GuildGetNewsRequest.ApiId,
            new BackendRequestParameter { Id = "guild_id", Value = HallId.ToString(System.Globalization.CultureInfo.InvariantCulture) }).Data!;
        // The newest line is expected first. Parsing adjusts to universal time, so the machine's
        // time zone cannot shift the comparison.
        Assert.Equal([first.AddHours(3), first], news.Select(n => DateTime.Parse(n.CreatedAt!, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal)));
    }

    /// <summary>
    /// The last value is the role the notification should carry: 0 for an expelled member,
    /// otherwise the role just given.
    /// </summary>
    [Theory]
    [InlineData(Change.Kick, GuildNotificationData.KICK, 0)]
    [InlineData(Change.Promote, GuildNotificationData.PROMOTE, 2)]
    [InlineData(Change.NewLeader, GuildNotificationData.PROMOTE, (int)GuildRole.Leader)]
    public void The_member_finds_the_change_as_a_notification_until_its_game_removes_it(Change change, string type, int role)
    {
        Join(Second);
        Assert.True(Leader.Post(Post(change, Second.Id)).Success);

        var notification = Assert.Single(Second.Mine().Notifications!);
        Assert.Equal((type, HallId, "Lantern Hall", role, Second.Id), (notification.Type, notification.GuildId, notification.GuildName, notification.Role, notification.PlayerId));
        Assert.Empty(Leader.Mine().Notifications!);

        // Only the addressed player removes it.
        Assert.True(Leader.Post(new GuildNotificationRemovePostRequest { NotificationId = notification.Id }).Success);
        Assert.Single(Second.Mine().Notifications!);
        Assert.True(Second.Post(new GuildNotificationRemovePostRequest { NotificationId = notification.Id }).Success);
        Assert.Empty(Second.Mine().Notifications!);
    }

    private static List<GuildMailData> Mails(Player player) =>
        player.H.Query<GetRequestResponseData<List<GuildMailData>>>(player.Online.BackendRequestsModel, GuildMailsGetRequest.ApiId).Data!;

    [Fact]
    public void A_guild_mail_reaches_the_other_members_and_each_one_opens_and_removes_only_their_own_copy()
    {
        Join(Second);
        Join(Third);
        // The fixture's officer role holds the mail permission and its member role does not.
        var refused = Third.Post(new GuildSendMailData { GuildId = HallId, MailText = "Members may not write to all" });
        Assert.False(refused.Success);
        Assert.Empty(Mails(Leader));
        // Role 3 has can_send_mails in the GuildRoles sheet, which the Member role that refused
        // Third lacks.
        Assert.True(Leader.Post(new GuildMemberPromoteInput { GuildId = HallId, ReceiverId = Second.Id, RoleDefId = 3 }).Success);

        Assert.True(Second.Post(new GuildSendMailData { GuildId = HallId, MailText = "Boss at eight" }).Success);
        Until(Leader, () => Leader.Online.MyGuildModel.HasNewMails());
        Until(Third, () => Third.Online.MyGuildModel.HasNewMails());
        // The sender is not told of new mail, though its mailbox holds a copy, as the last
        // assertion shows.
        Assert.False(Second.Online.MyGuildModel.HasNewMails());
        var mail = Assert.Single(Mails(Third));
        Assert.Equal(("Boss at eight", false, Second.Id), (mail.Text, mail.Visited, mail.Sender!.Id));

        // Third first visits and then deletes its copy. After each step the leader's mailbox is
        // read too, to show that neither change reaches it.
        Assert.True(Third.Post(new GuildMailMarkAsVisitedData { GuildMailId = mail.Id }).Success);
        Assert.True(Assert.Single(Mails(Third)).Visited);
        Assert.False(Assert.Single(Mails(Leader)).Visited);

        Assert.True(Third.Post(new GuildMailDeletePostRequestData { GuildMailIds = [mail.Id] }).Success);
        Assert.Empty(Mails(Third));
        Assert.Single(Mails(Leader));
        Assert.Single(Mails(Second));
    }

    [Fact]
    public async Task An_accepted_applicant_finds_the_welcome_and_a_restarted_backend_still_holds_it()
    {
        var folder = Directory.CreateTempSubdirectory("brix-guild-notifications-").FullName;
        try
        {
            // The folder is set before the application is made, and SaveState below writes to it
            // on demand, so a second backend can read the state while the first still runs.
            Leader.H.Fake.KeepStateIn(folder);
            Assert.True(Second.Post(new GuildApplicationSendInput { GuildId = HallId }).Success);
            Assert.True(Leader.Post(new GuildApplicationAcceptInput { GuildId = HallId, ReceiverId = Second.Id }).Success);
            var welcome = Assert.Single(Second.Mine().Notifications!);
            Assert.Equal((GuildNotificationData.WELCOME, "Lantern Hall"), (welcome.Type, welcome.GuildName));

            Leader.H.Fake.SaveState();
            var restarted = await Brix.LocalBackend.LocalGameBackend.StartAsync();
            // The nested blocks fix the order of clean-up: the second backend is disposed before
            // its folder is deleted, even when the assertion fails.
            try
            {
                restarted.KeepStateIn(folder);
                // Serialising both sides compares the contents; the two backends hold different
                // objects.
                Assert.Equal(System.Text.Json.JsonSerializer.Serialize(Leader.H.Fake.GuildNotifications), System.Text.Json.JsonSerializer.Serialize(restarted.GuildNotifications));
            }
            finally
            {
                await restarted.DisposeAsync();
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The role numbers are def_id values of the GuildRoles sheet. NewLeader has no arm of its own
    /// and takes the default one, as would any value added to Change without an arm here.
    /// </summary>
    private static PostCommandData Post(Change change, int receiver) => change switch
    {
        Change.Kick => new GuildMemberKickInput { GuildId = HallId, ReceiverId = receiver },
        Change.Promote => new GuildMemberPromoteInput { GuildId = HallId, ReceiverId = receiver, RoleDefId = 2 },
        Change.Demote => new GuildMemberDemoteInput { GuildId = HallId, ReceiverId = receiver, RoleDefId = 1 },
        _ => new GuildMemberPromoteToLeaderInput { GuildId = HallId, ReceiverId = receiver },
    };

    /// <summary>
    /// Has to be public, because public test methods take it as a parameter.
    /// </summary>
    public enum Change
    {
        Kick,
        Promote,
        Demote,
        NewLeader,
    }

    [Theory]
    [InlineData(Change.Kick)]
    [InlineData(Change.Promote)]
    [InlineData(Change.Demote)]
    [InlineData(Change.NewLeader)]
    public void A_change_the_leader_makes_to_a_member_is_pushed_to_that_member_and_to_the_others(Change change)
    {
        Join(Second);
        Join(Third);
        // The news of both joins is taken in first; a late one would otherwise be counted as news
        // of the change under test.
        Until(Leader, () => Leader.News == 2);
        Until(Second, () => Second.News == 1);
        Collect(Third);
        // A fresh member stands at role 1 already, so Second is raised to 3 to have something to
        // lose. That promotion makes news as well, which is waited for before the counts are
        // noted.
        if (change == Change.Demote)
        {
            Assert.True(Leader.Post(new GuildMemberPromoteInput { GuildId = HallId, ReceiverId = Second.Id, RoleDefId = 3 }).Success);
            Until(Second, () => Second.News == 2);
            Until(Third, () => Third.News == 1);
        }

        // Second and Third stand at 1 and 0 here, or at 2 and 1 in the demotion case. Measuring
        // from these values lets all four cases share the check for one more each.
        var (second, third) = (Second.News, Third.News);
        Assert.True(Leader.Post(Post(change, Second.Id)).Success);

        Until(Second, () => Second.News == second + 1);
        Until(Third, () => Third.News == third + 1);
        var mine = Second.Mine();
        // An expelled player's query still succeeds, and guild id and role both come back as 0.
        var expected = change switch
        {
            Change.Kick => (0, 0),
            Change.Promote => (HallId, 2),
            Change.Demote => (HallId, 1),
            _ => (HallId, (int)GuildRole.Leader),
        };
        Assert.Equal(expected, (mine.Guild.Id, mine.Member.Role));
    }
}
