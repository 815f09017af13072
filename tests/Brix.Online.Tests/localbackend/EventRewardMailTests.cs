using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// A rank chest left unopened when its event ends is claimed by the game as a mail: the backend delivers it once,
/// with the chest of the rank the ranking gives the player, and never for a chest the player opened in time.
/// </summary>
public sealed class EventRewardMailTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync()
    {
        _host?.Dispose();
        await _h.DisposeAsync();
    }

    private int Player => _h.Fake.AccessTokens.Values.Single();

    private void Start(EventDefData row)
    {
        _h.Fake.InitialGroups.Clear();
        _h.Fake.EnableStartProfile(Shipped.Value);
        _h.Fake.ServerTime = row.EventStart.AddHours(1);
        (_host, _game) = BackendGame.Start(_h, Shipped.Value, multiplayer: true);

        // Each tick starts at most one of the events due.
        for (var i = 0; i < 10; i++)
        {
            _game.EventsModel.TickOneSecond();
        }

        Assert.NotNull(_game.EventsModelReadOnly.GetEventInstance(row.def_id));
    }

    private void At(DateTime time)
    {
        _h.Fake.ServerTime = time;
        _host.CurrentTickDateTime = time;
        _game.EventsModel.TickOneSecond();
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => _h.Backend.GetTime() >= time && !_h.Backend.CommandsSender.IsSending && _h.Backend.CommandsSender.Queue.Count == 0);
    }

    private List<QuillMoor.Online.Social.AppMailData> Mails() =>
        _h.Fake.MailsApi.Mails.Export().TryGetValue(Player, out var state) ? state.AppMails.Where(m => m.DefId == 901).ToList() : [];

    [Theory]
    [InlineData("boss_1")]
    [InlineData("tower_1")]
    public void A_chest_unopened_at_the_end_comes_once_by_mail_with_the_rewards_of_the_rank(string eventId)
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition(eventId, false, true)!;
        Start(row);
        _h.Fake.EventScores[(Player, row.def_id)] = 900_000_000;
        _game.EventLeaderBoardModel.UpdateLeaderBoard(row.def_id, 900_000_000);

        At(row.EventEnd.AddMinutes(1));
        var mailed = Mails().Count;
        At(row.EventEnd.AddMinutes(2));

        Assert.True(_game.EventLeaderBoardModelReadOnly.IsRewardClaimed(row.def_id));
        Assert.Equal(mailed, Mails().Count);
        var chest = _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(1, row.id!).Select(r => (r.Type, r.TypeId, r.Amount)).ToList();
        Assert.NotEmpty(chest);
        Assert.Single(Mails(), m => m.Rewards!.Select(r => (r.ObjectType!, r.ObjectId, r.Amount)).SequenceEqual(chest));
    }

    [Fact]
    public void A_chest_opened_in_the_claiming_period_is_not_mailed_again_at_the_end()
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition("boss_1", false, true)!;
        Start(row);
        _h.Fake.EventScores[(Player, row.def_id)] = 900_000_000;
        _game.EventLeaderBoardModel.UpdateLeaderBoard(row.def_id, 900_000_000);
        At(row.AvailableEndTime.AddMinutes(1));
        _game.CommandProcessor.Process(new ClaimEventLeaderBoardChestInput
        {
            Rewards = _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(1, row.id!),
            EventSystemDefId = row.def_id,
        }, true);

        At(row.EventEnd.AddMinutes(1));

        var chest = _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(1, row.id!).Select(r => (r.Type, r.TypeId, r.Amount)).ToList();
        Assert.DoesNotContain(Mails(), m => m.Rewards!.Select(r => (r.ObjectType!, r.ObjectId, r.Amount)).SequenceEqual(chest));
    }
}
