/*
 * Exercises guild requests from a started game through to the backend's World and back into the
 * game's models. Query and Post give a test the direct reply, while quests, founding verdicts and
 * donation results come later as pushes, so tests run the game with RunUntil until they show.
 * Actions that the game pays for or tracks itself go through its CommandProcessor instead of Post.
 * Tests often edit a World guild first to fix the case, and the expected counts and prices come
 * from the sheets in GuildRows.
 */
using Brix.LocalBackend.World;
using QuillMoor.BrixApplication;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Online.Tests.Guild;

/// <summary>A player finds, joins, founds and donates to guilds of the local backend, and gets its pushed verdicts.</summary>
public sealed class GuildBackendTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private GameContext _game = null!;
    private MultiplayerContext _online = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        (_game, _online) = GuildRows.StartOnline(_h);
        // The backend is given the definitions the game itself loaded, before the game starts, so
        // both sides reckon with the same sheets.
        _h.Fake.Definitions = _game.DefinitionsModel;
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private T Query<T>(string id, params BackendRequestParameter[] parameters) where T : ResponseData, new() => _h.Query<T>(_online.BackendRequestsModel, id, parameters);

    private ResponseData Post(PostCommandData data) => _h.Post(_online.BackendRequestsModel, data);

    /// <summary>
    /// A player without a guild also gets a successful reply, with an empty guild in it, so callers
    /// have to look at Guild and not at success to tell the two apart.
    /// </summary>
    private MyGuildSessionData Mine()
    {
        var mine = Query<GetRequestResponseData<MyGuildSessionData>>(GuildGetMyRequest.ApiId);
        Assert.True(mine.Success);
        return mine.Data!;
    }

    [Fact]
    public void A_guildless_player_joins_an_open_guild_gets_its_quests_and_is_listed_as_a_member()
    {
        var recommended = Query<GetRequestResponseData<GuildInvitationsRecommendedData>>(GuildsGetRequest.ApiId).Data!;
        var open = recommended.Recommendations!.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        Assert.True(Mine().Guild.IsEmpty);
        // The level decides how many quests are dealt on joining: the GuildDonation sheet gives
        // level 1 a quests_amount of 2, which is the count awaited below. It must be set before
        // the join.
        _h.Fake.World.Guilds.Single(g => g.Id == open.Id).DonationLevel = 1;

        var reply = Post(new GuildJoinPostRequest { GuildId = open.Id });
        Assert.True(reply.Success);
        // The join's reply does not carry the quests; they are pushed, so the game has to run
        // until both are in its model.
        _h.RunUntil(() => _game.GuildModel.GuildQuests.Count == 2);

        var mine = Mine();
        Assert.Equal((open.Id, (int)GuildRole.Member), (mine.Guild.Id, mine.Member.Role));
        // The reply is handed to MyGuildModel explicitly, and the name is then read from the
        // game's own GuildModel, which proves that the update crosses from one to the other.
        _online.MyGuildModel.UpdateGuild(mine.Guild, mine.Member);
        Assert.Equal(open.Name, _game.GuildModel.GuildName);
        var members = Query<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, new BackendRequestParameter { Id = "guild_id", Value = open.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }).Data!;
        Assert.Contains(members, m => m.Player!.Id == mine.Member.Player!.Id);

        var again = Post(new GuildJoinPostRequest { GuildId = open.Id });
        Assert.Equal(22119, again.Error!.Code);
    }

    [Fact]
    public void Invitations_marked_seen_are_no_longer_new_and_an_invitation_sent_again_is_new_once_more()
    {
        // One game has signed in on this harness, so exactly one token exists; Single would throw
        // if a second player were added.
        var me = _h.Fake.AccessTokens.Values.Single();
        // A guild that has not invited the player yet is needed, so that the invitation made here
        // is surely a fresh, unseen one.
        var inviting = _h.Fake.World.Guilds.First(g => !g.HasInvited(me));
        inviting.Invite(me);
        Assert.Contains(Invitations(), i => i.Guild.Id == inviting.Id && !i.Seen);
        Assert.True(Mine().NewInvitations);

        // All invitations are marked, not just the one made above, because NewInvitations is one
        // flag for the whole list and any other unseen entry could keep it true. The loop walks
        // the list fetched before the first mark.
        foreach (var invitation in Invitations())
        {
            Assert.True(Post(new GuildInvitationMarkAsSeenCommand { GuildId = invitation.Guild.Id }).Success);
        }

        Assert.All(Invitations(), i => Assert.True(i.Seen));
        Assert.False(Mine().NewInvitations);

        // The seen invitation is rejected before the guild invites again. Single then also proves
        // that the guild is listed once and not twice.
        Assert.True(Post(new GuildInvitationRejectInput { GuildId = inviting.Id }).Success);
        inviting.Invite(me);
        Assert.False(Invitations().Single(i => i.Guild.Id == inviting.Id).Seen);
        Assert.True(Mine().NewInvitations);

        // Asks the backend anew on each call, so every assertion sees the state after the latest
        // post and not an earlier list.
        List<GuildInvitation> Invitations() =>
            Query<GetRequestResponseData<GuildInvitationsRecommendedData>>(GuildsGetRequest.ApiId).Data!.Invitations!;
    }

    [Fact]
    public void Searching_by_name_and_language_finds_the_matching_guilds_only()
    {
        var guild = _h.Fake.World.Guilds[0];
        // One word of the name, sent in capitals, checks both partial matching and that case is
        // ignored.
        var word = guild.Name.Split(' ')[0];
        var found = Query<GetRequestResponseData<List<GuildSessionData>>>(GuildsSearchGetRequest.ApiId, new BackendRequestParameter { Id = "search", Value = word.ToUpperInvariant() }).Data!;
        Assert.Contains(found, g => g.Id == guild.Id);
        Assert.All(found, g => Assert.Contains(word, g.Name, StringComparison.OrdinalIgnoreCase));
        var byLanguage = Query<GetRequestResponseData<List<GuildSessionData>>>(GuildsSearchGetRequest.ApiId, new BackendRequestParameter { Id = "language", Value = "EN" }).Data!;
        Assert.NotEmpty(byLanguage);
        Assert.All(byLanguage, g => Assert.Equal("EN", g.Language));
        // Ids are sorted on both sides, since the search promises no order here; equality then
        // shows that no matching guild is missing.
        Assert.Equal(_h.Fake.World.Guilds.Where(g => g.Language == "EN").Select(g => g.Id).Order(), byLanguage.Select(g => g.Id).Order());
        // Without a guild in another language, a filter that did nothing would pass the checks
        // above.
        Assert.Contains(_h.Fake.World.Guilds, g => g.Language != "EN");
    }

    [Fact]
    public void Every_seeded_guild_speaks_a_language_the_game_can_name()
    {
        // The languages sheet the game ships names the languages a player can pick.
        var storage = new DefinitionStorage();
        // The model is built on the still empty storage and reads the sheet through it once the
        // sheet is loaded and initialised below.
        var definitions = new DefinitionsModel(storage, false);
        storage.LoadFromJson("Languages", File.ReadAllText(Path.Combine(LocalBackendProgramCases.BackendStartTests.RepositoryRoot(), "data", "definitions", "Languages.json")));
        storage.GetModel("Languages").Init();
        // A guild may also be open to all languages. That value is added to the enabled codes from
        // the sheet, so such guilds count as named.
        var named = definitions.LanguagesDefModel.GetDefinitions().Where(l => l.enabled).Select(l => l.code).Append(LocalWorld.AllLanguages).ToHashSet();
        // Makes sure the sheet was really read before the guilds are measured against it.
        Assert.Contains("EN", named);
        var guilds = Query<GetRequestResponseData<List<GuildSessionData>>>(GuildsSearchGetRequest.ApiId).Data!;
        Assert.NotEmpty(guilds);
        Assert.All(guilds, g => Assert.Contains(g.Language ?? "", named));
    }

    [Fact]
    public void An_invite_only_guild_refuses_a_join_but_its_invitation_can_be_accepted()
    {
        var closed = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.InviteOnly);
        // With this flag off the guild has no invitation for the player, so the plain join is
        // refused by its policy. Turning it on below makes the invitation appear, and accepting
        // that gets past the same policy.
        closed.InvitesNewcomers = false;
        Assert.Equal(22124, Post(new GuildJoinPostRequest { GuildId = closed.Id }).Error!.Code);

        closed.InvitesNewcomers = true;
        var invitations = Query<GetRequestResponseData<List<GuildInvitationData>>>(GuildInvitationsGetRequest.ApiId).Data!;
        Assert.Contains(invitations, i => i.Guild.Id == closed.Id);
        Assert.True(Post(new GuildInvitationAcceptInput { GuildId = closed.Id }).Success);
        Assert.Equal(closed.Id, Mine().Guild.Id);
    }

    [Theory]
    [InlineData("refresh")]
    [InlineData("reset")]
    public void A_refresh_or_the_daily_reset_tops_the_list_up_to_the_allowance_over_the_started_and_kept_quests(string source)
    {
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        // Level 3 has a quests_amount of 4 in the sheets: one quest to start, one to keep and two
        // that may be replaced.
        open.DonationLevel = 3;
        Post(new GuildJoinPostRequest { GuildId = open.Id });
        _h.RunUntil(() => _game.GuildModel.GuildQuests.Count == 4);
        var quests = _game.GuildModel.GuildQuests;
        var (started, kept) = (quests[0].Id, quests[1].Id);
        _game.CommandProcessor.Process(new GuildQuestStartCommandInputData { GuildId = open.Id, QuestId = started, Heroes = [] }, true);
        _game.CommandProcessor.Process(new GuildQuestLockCommandInputData { GuildId = open.Id, QuestId = kept }, true);
        // The ids are copied because the model's list changes during the refresh; a lazy query
        // would compare the new list with itself.
        var before = quests.Select(q => q.Id).ToList();
        // The sheets charge 20 for a refresh, so the player is given enough to pay for it.
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        if (source == "refresh")
        {
            _game.CommandProcessor.Process(new GuildRefreshQuestsCommandInputData { GuildId = open.Id }, true);
        }
        else
        {
            _game.CommandProcessor.Process(new GuildResetQuestsCommandInputData { GuildId = open.Id }, true);
        }

        // The allowance is 4 before and after, so the count cannot show that the new list has
        // come. An id not seen before can.
        _h.RunUntil(() => _game.GuildModel.GuildQuests.Any(q => !before.Contains(q.Id)));

        Assert.Equal(4, _game.GuildModel.GuildQuests.Count);
        Assert.Contains(_game.GuildModel.GuildQuests, q => q.Id == started);
        Assert.Contains(_game.GuildModel.GuildQuests, q => q.Id == kept);
    }

    [Fact]
    public void Founding_pays_locally_and_the_backend_pushes_the_new_guild_with_the_player_as_leader()
    {
        var created = new List<int>();
        _online.EventAggregator.Register<MyGuildModel.GuildCreatedEvent>(e => created.Add(e.GuildId), HandlerPriority.Normal);
        // The sheet's founding price is 100 gems. The balance is read after this gift, so it must
        // end exactly 100 lower whatever the player owned at the start.
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 150);
        var gems = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        _game.CommandProcessor.Process(new GuildCreateCommandInputData { Name = "New Lanterns", JoinPolicy = 1, Language = "EN" }, true);
        // The command pays at once, but the guild exists for the player only when the backend's
        // push raises this event, which also supplies the new guild's id.
        _h.RunUntil(() => created.Count == 1);
        Assert.Equal(gems - 100, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        var mine = Mine();
        Assert.Equal((created[0], "New Lanterns", (int)GuildRole.Leader), (mine.Guild.Id, mine.Guild.Name, mine.Member.Role));

        // The guild's news tells that its founder founded it, not that the founder joined it as well.
        var news = Query<GetRequestResponseData<List<GuildNewsData>>>(GuildGetNewsRequest.ApiId, new BackendRequestParameter { Id = "guild_id", Value = created[0].ToString(System.Globalization.CultureInfo.InvariantCulture) }).Data!;
        Assert.Equal(["create"], news.Select(n => n.Type));
    }

    [Fact]
    public void A_taken_name_is_refunded_and_reported_as_a_failed_founding()
    {
        var failed = new List<int>();
        _online.EventAggregator.Register<MyGuildModel.GuildCreationFailedEvent>(e => failed.Add(e.Code), HandlerPriority.Normal);
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 150);
        var gems = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        _game.CommandProcessor.Process(new GuildCreateCommandInputData { Name = _h.Fake.World.Guilds[0].Name }, true);
        // Both conditions are needed: an untouched balance would equal gems as well, so the event
        // proves the refusal arrived, and the balance proves the payment came back.
        _h.RunUntil(() => failed.Count == 1 && _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem) == gems);
        Assert.Equal(22117, failed[0]);
    }

    [Fact]
    public void Donations_are_accepted_and_a_level_up_comes_back_as_the_donation_level_command_with_the_quests_its_allowance_adds()
    {
        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        // Starting from level 1 with no donations makes the sums below exact. Ten donations pass
        // the 5 that level 2 asks and leave 5 over, which is short of the 10 for level 3, so the
        // result reads level 2 with 5 donations.
        open.DonationLevel = 1;
        open.Donations = 0;
        Post(new GuildJoinPostRequest { GuildId = open.Id });
        _h.RunUntil(() => _game.GuildModel.GuildQuests.Count == 2);
        // Copied now, because the same list is compared after the level-up has added to it.
        var dealt = _game.GuildModel.GuildQuests.Select(q => q.Id).ToList();
        var results = new List<MyGuildModel.GuildDonationResultEvent>();
        _online.EventAggregator.Register<MyGuildModel.GuildDonationResultEvent>(results.Add, HandlerPriority.Normal);
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 1000);
        _game.CommandProcessor.Process(new GuildDonationCommandInputData { GuildId = open.Id, MaxStage = 5, Amount = 10 }, true);
        _h.RunUntil(() => results.Count == 1 && _game.GuildModel.GetDonationLevel() == 2);
        Assert.Equal((true, true, 2, 5), (results[0].Success, results[0].WasLevelUp, results[0].DonationLevel, results[0].Donations));

        // Level 2 allows three quests: one more comes, the two held stay.
        _h.RunUntil(() => _game.GuildModel.GuildQuests.Count == 3);
        // The game runs on after the third quest has come, so a surplus one would show up in the
        // count that follows.
        _h.Settle();
        Assert.Equal(3, _game.GuildModel.GuildQuests.Count);
        // The held quests must also keep their places at the front of the list.
        Assert.Equal(dealt, _game.GuildModel.GuildQuests.Select(q => q.Id).Take(2));
    }

    [Fact]
    public void A_leader_s_invitation_reaches_a_guildless_player_while_a_plain_member_and_a_member_of_a_guild_cannot_be_invited()
    {
        // Joining an empty guild makes the player its leader.
        var hall = new Brix.LocalBackend.World.LocalGuild(99, "Lantern Hall", 3, 0, []);
        _h.Fake.World.AddGuild(hall);
        Assert.True(Post(new GuildJoinPostRequest { GuildId = 99 }).Success);
        // Picked after the join, when the test's own player already belongs to guild 99 and so
        // cannot be chosen as the guildless one.
        var guildless = _h.Fake.World.Players.First(p => _h.Fake.World.Guilds.All(g => !g.MemberIds.Contains(p.Id))).Id;
        // Guild 99 is excluded, or the player itself could be picked as the member.
        var member = _h.Fake.World.Guilds.First(g => g.Id != 99 && g.MemberIds.Count > 0).MemberIds[0];

        Assert.True(Post(new GuildInvitationSendPostRequest { GuildId = 99, ReceiverId = guildless }).Success);
        Assert.True(hall.HasInvited(guildless));
        Assert.Equal(22119, Post(new GuildInvitationSendPostRequest { GuildId = 99, ReceiverId = member }).Error!.Code);
        Assert.False(hall.HasInvited(member));
        // The player leads guild 99 and not guild 1, so the sender is refused here, with a
        // different code from the one for a receiver who already has a guild.
        Assert.Equal(22116, Post(new GuildInvitationSendPostRequest { GuildId = 1, ReceiverId = guildless }).Error!.Code);

        // Once a plain member of another guild, the player may not invite.
        var joined = _h.Fake.World.Guilds.First(g => g.Id != 99 && g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin && !g.InvitesNewcomers);
        // A player who has a guild cannot join another, so guild 99 has to be left first.
        Assert.True(Post(new GuildLeavePostRequest { GuildId = 99 }).Success);
        Assert.True(Post(new GuildJoinPostRequest { GuildId = joined.Id }).Success);
        // The Member row of the GuildRoles sheet lacks can_send_invitations, while the Leader row
        // used above has it. The same request therefore fails only because of the sender's role.
        Assert.Equal(22121, Post(new GuildInvitationSendPostRequest { GuildId = joined.Id, ReceiverId = guildless }).Error!.Code);
        Assert.False(joined.HasInvited(guildless));
    }
}
