/*
 * Drives a game client and its online context against the harness's backend and checks what the
 * backend accepts, refuses and reports back for a guild. InitializeAsync joins harness, game and
 * online context, which the tests then share through fields. A test begins with Found, which
 * founds a guild by a game command and loads the backend's answer into the own-guild model. From
 * there it sends requests through Post and Query, or runs further game commands and waits with
 * RunUntil for the event that carries the answer.
 */
using System.Globalization;
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Refunds;

namespace Brix.Online.Tests.Guild;

/// <summary>Over HTTP with the built-in sheets: a founded guild's settings, its dungeon boss attacks and the guild rankings.</summary>
public sealed class GuildSettingsAndDungeonTests : IAsyncLifetime
{
    /// <summary>
    /// Static, because xUnit builds a new instance of the class per test case: the sheets are
    /// loaded on first use and then shared, so a test must not change them.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private OnlineHarness _h = null!;
    private GameContext _game = null!;
    private MultiplayerContext _online = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        (_, _game) = ShippedGame.Start(_h, Shipped.Value);
        ShippedGame.HoldHeroes(_h, _game);
        // The backend gets the same definitions object the game runs on, so a fight computed on
        // either side reads the same rows.
        _h.Fake.Definitions = Shipped.Value;
        _online = new MultiplayerTestApp(_h, _game).AddContext<MultiplayerContext>();
        _online.Start();
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private T Query<T>(string id, params BackendRequestParameter[] parameters) where T : ResponseData, new() => _h.Query<T>(_online.BackendRequestsModel, id, parameters);

    private ResponseData Post(PostCommandData data) => _h.Post(_online.BackendRequestsModel, data);

    private BackendRequestParameter GuildParameter(int id) => new() { Id = "guild_id", Value = id.ToString(CultureInfo.InvariantCulture) };

    /// <summary>
    /// Founds a guild and returns the backend's view of it. The command's answer arrives later, so
    /// the method runs the harness until the created event has come once, and only then asks for
    /// the own guild.
    /// </summary>
    private MyGuildSessionData Found(string name)
    {
        var created = new List<int>();
        _online.EventAggregator.Register<MyGuildModel.GuildCreatedEvent>(e => created.Add(e.GuildId), HandlerPriority.Normal);
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        _game.CommandProcessor.Process(new GuildCreateCommandInputData { Name = name, JoinPolicy = 1, Language = "EN", EmblemSymbol = 2, EmblemBorder = 14, EmblemBackground = 22 }, true);
        _h.RunUntil(() => created.Count == 1);
        var mine = Query<GetRequestResponseData<MyGuildSessionData>>(GuildGetMyRequest.ApiId).Data!;
        // The queried answer is put into the model by hand, guild and member first and then the
        // dungeon, so that the online side starts from the same state the test holds.
        _online.MyGuildModel.UpdateGuild(mine.Guild, mine.Member);
        _online.MyGuildModel.UpdateDungeon(mine.Dungeon);
        return mine;
    }

    /// <summary>
    /// Copies the guild's present settings into an update, so a test alters just the field it is
    /// about and a refusal can be traced to that field.
    /// </summary>
    private GuildUpdateInput Update(GuildSessionData g) => new()
    {
        GuildId = g.Id,
        Name = g.Name,
        Description = g.Description,
        EmblemSymbol = g.Emblem.Symbol,
        EmblemBorder = g.Emblem.Border,
        EmblemBackground = g.Emblem.Background,
        JoinPolicy = g.JoinPolicy,
        RequirementType = g.RequirementType,
        RequirementValue = g.RequirementValue,
        Language = g.Language,
    };

    /// <summary>
    /// Code 0 stands for success. The first name loses its outer spaces and its inner runs shrink
    /// to one space; "ab" has 2 characters and "Twenty one characters" has 21, and both get the
    /// length code 22125, while an underscore or hyphen gets 22101.
    /// </summary>
    [Theory]
    [InlineData("  Quiet   Moss  Keepers ", 0, "Quiet Moss Keepers")]
    [InlineData("ab", 22125, null)]
    [InlineData("Twenty one characters", 22125, null)]
    [InlineData("Iron_Wolves", 22101, null)]
    [InlineData("Iron-Wolves", 22101, null)]
    public void The_backend_repeats_the_name_rules_when_a_name_is_checked_and_when_it_is_saved(string name, long code, string? stored)
    {
        var mine = Found("Emblem Keepers");
        Assert.Equal((2, 14, 22), (mine.Guild.Emblem.Symbol, mine.Guild.Emblem.Border, mine.Guild.Emblem.Background));
        var check = Post(new GuildValidateNamePostRequest { Name = name });
        // Error is read only after a failure, since a successful answer need not carry one.
        Assert.Equal(code, check.Success ? 0 : check.Error!.Code);

        var update = Update(mine.Guild);
        update.Name = name;
        // The emblem changes in the same update as the name, which shows that a refused name also
        // holds back the valid part.
        update.EmblemSymbol = 5;
        var saved = Post(update);
        Assert.Equal(code, saved.Success ? 0 : saved.Error!.Code);
        var after = Query<GetRequestResponseData<GuildSessionData>>(GuildGetRequest.ApiId, GuildParameter(mine.Guild.Id)).Data!;
        // With stored null the guild must still be "Emblem Keepers" with symbol 2; otherwise it
        // has the tidied name and symbol 5.
        Assert.Equal((stored ?? "Emblem Keepers", stored == null ? 2 : 5), (after.Name, after.Emblem.Symbol));
    }

    [Fact]
    public void A_description_over_three_hundred_characters_is_refused_and_so_is_a_plain_member_s_edit()
    {
        var mine = Found("Long Tales");
        var update = Update(mine.Guild);
        // One character over the limit of 300, so this is the shortest description that must be
        // refused.
        update.Description = new string('a', 301);
        Assert.Equal(22125, Post(update).Error!.Code);
        // The founder leaves its own guild first, so that it can join another one as a plain
        // member.
        Assert.True(Post(new GuildLeavePostRequest()).Success);

        var open = _h.Fake.World.Guilds.First(g => g.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        Assert.True(Post(new GuildJoinPostRequest { GuildId = open.Id }).Success);
        var joined = Query<GetRequestResponseData<GuildSessionData>>(GuildGetRequest.ApiId, GuildParameter(open.Id)).Data!;
        var edit = Update(joined);
        // The text is far below 300 characters and the other fields are unchanged, so the refusal
        // 22121 comes from the member's role and not from the content.
        edit.Description = "Members may not write this";
        Assert.Equal(22121, Post(edit).Error!.Code);
        // The variable open is the backend's own guild object, while joined was read before the
        // edit: equal texts mean nothing was written.
        Assert.Equal(joined.Description, open.Description);
    }

    /// <summary>
    /// The number is how many owned heroes stay out of the squad. With 6 slots and 5 heroes, for
    /// example, 0 fields five and 1 fields four, so a squad with empty places is covered too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_attack_on_the_current_boss_is_decided_by_the_backend_replays_to_the_same_damage_and_counts_for_the_guild_and_the_member(int heroesLeftOut)
    {
        var mine = Found("Boss Hunters");
        Assert.Equal((1, 0L), (mine.Dungeon.BossDefId, mine.Dungeon.DamageDone));
        var starts = new List<MyGuildModel.StartDungeonFightEvent>();
        var refunds = new List<RefundMakeCommand.ActionRefundedEvent>();
        _online.EventAggregator.Register<MyGuildModel.StartDungeonFightEvent>(starts.Add, HandlerPriority.Normal);
        _game.EventAggregator.Register<RefundMakeCommand.ActionRefundedEvent>(refunds.Add, HandlerPriority.Normal);
        _game.CurrencyModel.CurrencyAdd(GameCurrencyId.GuildDungeonTicket, 3);
        var slots = Shipped.Value.PlayerSquadSlotsDefModel.GetSquadSlots(GuildModel.SquadId);
        var owned = _game.HeroModel.PlayerHeroesReadOnly;
        Assert.True(owned.Count > heroesLeftOut);
        // Pairs the first heroes with the first slots by index; the smaller of slot count and
        // available heroes keeps slots[i] within range.
        var squad = owned.Take(Math.Min(slots.Count, owned.Count - heroesLeftOut)).Select((h, i) => (SquadSlotData?)new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();

        _game.CommandProcessor.Process(new GuildDungeonFightInput { Squad = squad, BossDefId = 1, GuildId = mine.Guild.Id }, true);
        _h.RunUntil(() => starts.Count == 1);
        var start = starts[0];
        Assert.True(start.DamageDone > 0);
        var row = Shipped.Value.GuildDungeonDefModel.GetDefinition(1)!;
        // Repeats the fight locally from the exported hero and weapon records and the seed in the
        // event. The same seed goes into the boss team and into the fight, as another one could
        // give other damage.
        var fielded = squad.OfType<SquadSlotData>().ToList();
        var team = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(fielded, GameFightUtils.SquadHeroes(fielded, (HeroesSessionData)_game.GetSessionModel("hero_storage")!.ExportData()), (WeaponsSessionData)_game.GetSessionModel("weapon_storage")!.ExportData(), Shipped.Value);
        var replay = GuildDungeonFight.Compute(row, team, GuildDungeonFight.BossTeam(row, Shipped.Value, start.Seed, 0), start.Seed, Shipped.Value, new FightFactories());
        // Guards the comparison below: each fielded hero must have found its place in the replayed
        // team.
        Assert.Equal(squad.Length, team.Squads[0].HeroDatas.Count(h => h != null));
        Assert.Equal((start.DamageDone, start.BossDefeated), (replay.DamageDone, replay.BossDefeated));

        var dungeon = Query<GetRequestResponseData<GuildDungeonSessionData>>(GuildDungeonGetRequest.ApiId, GuildParameter(mine.Guild.Id)).Data!;
        Assert.Equal((1, start.DamageDone), (dungeon.BossDefId, dungeon.DamageDone));
        var members = Query<GetRequestResponseData<List<GuildMemberSessionData>>>(GuildMembersGetRequest.ApiId, GuildParameter(mine.Guild.Id)).Data!;
        // The founder is the guild's only member, so its personal damage equals the guild's total
        // after one attack.
        Assert.Equal(start.DamageDone, Assert.Single(members).DungeonDamageDone);

        // Counted after the first attack, so the equality at the end speaks of the second one
        // alone. Boss 2 is not the current boss: the backend refuses with 22114 and the refund
        // brings the tickets back to this count.
        var tickets = _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket);
        _game.CommandProcessor.Process(new GuildDungeonFightInput { Squad = squad, BossDefId = 2, GuildId = mine.Guild.Id }, true);
        _h.RunUntil(() => refunds.Count == 1);
        Assert.Equal(("guild_dungeon", 22114L), (refunds[0].RefundType, (long)refunds[0].ErrorCode));
        Assert.Equal(tickets, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket));
    }

    [Theory]
    [InlineData("query/guild-level-leaderboard")]
    [InlineData("query/guild-donation-leaderboard")]
    [InlineData("query/guild-dungeon-leaderboard")]
    public void Each_ranking_orders_the_guilds_by_its_own_measure_and_names_the_own_guild_s_rank(string query)
    {
        var mine = Found("Rank Climbers");
        var board = Query<GetRequestResponseData<GuildLeaderBoardsData>>(query).Data!;
        // The query name selects the measure as well as the board. Level is the fallback arm, so a
        // board added to the cases needs an arm here unless it ranks by level.
        Func<GuildSessionData, long> measure = query switch
        {
            "query/guild-donation-leaderboard" => g => g.DonationLevel,
            "query/guild-dungeon-leaderboard" => g => g.DungeonBoss,
            _ => g => g.Level,
        };
        var values = board.Guilds!.Select(e => measure(e.Guild!)).ToList();
        // Only the measured values are compared, so guilds with equal values may stand in either
        // order. Ranks still run 1, 2, 3 without gaps or shared places.
        Assert.Equal(values.OrderByDescending(v => v), values);
        Assert.Equal(Enumerable.Range(1, values.Count), board.Guilds!.Select(e => e.Rank));
        Assert.Equal(board.Guilds!.FindIndex(e => e.Guild!.Id == mine.Guild.Id) + 1, board.MyRank);
        // FindIndex gives -1 for a missing guild, which plus 1 is 0 and would match a rank of 0;
        // this line makes sure the own guild is really listed.
        Assert.True(board.MyRank > 0);
    }
}
