/*
 * Runs a real game context against the local backend and moves both clocks past an event's end to
 * see which reward mails arrive. Start sets up the backend and the game one hour into the event,
 * and At then moves the time and waits until the game has sent its commands. Mails reads the
 * backend's mailbox directly, so the tests compare what was delivered with the rewards the game's
 * own models compute. Start has to run before At or Player is used, because it creates the game
 * and its login.
 */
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
    /// <summary>
    /// The definitions are loaded once and shared by the tests of this class, while xUnit makes a
    /// new instance, and so a new harness, for each test case.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));

    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync()
    {
        // The host is still null when a test fails before Start has made it.
        _host?.Dispose();
        await _h.DisposeAsync();
    }

    /// <summary>
    /// Single throws unless exactly one access token has been handed out, so this works after the
    /// game has logged in and with one player.
    /// </summary>
    private int Player => _h.Fake.AccessTokens.Values.Single();

    private void Start(EventDefData row, string? profile = null)
    {
        // Groups, profile and server time are set before the game starts, so that its first login
        // already sees them.
        _h.Fake.InitialGroups.Clear();
        _h.Fake.EnableStartProfile(Shipped.Value, profile);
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
        // The server's time moves first, so that a command sent by the tick or the heartbeat meets
        // a backend that is already at the new time.
        _h.Fake.ServerTime = time;
        _host.CurrentTickDateTime = time;
        _game.EventsModel.TickOneSecond();
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        // Waits for the game's view of the backend time to catch up and for the command queue to
        // drain; otherwise a mailbox read next could miss a mail whose command is still on its
        // way.
        _h.RunUntil(() => _h.Backend.GetTime() >= time && !_h.Backend.CommandsSender.IsSending && _h.Backend.CommandsSender.Queue.Count == 0);
    }

    // The event mails sent from the event's end on; a new player's mailbox starts with a welcome mail of its own.
    private List<QuillMoor.Online.Social.AppMailData> Mails(EventDefData row) =>
        _h.Fake.MailsApi.Mails.Export().TryGetValue(Player, out var state)
            ? state.AppMails.Where(m => m.DefId == 901 && DateTime.Parse(m.CreatedAt!, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal) >= row.EventEnd).ToList()
            : [];

    [Theory]
    [InlineData("boss_1")]
    [InlineData("tower_1")]
    public void A_chest_unopened_at_the_end_comes_once_by_mail_with_the_rewards_of_the_rank(string eventId)
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition(eventId, false, true)!;
        Start(row);
        // The score is set on both sides: the backend ranks by EventScores, and the game's own
        // leaderboard model has to know that the player took part.
        _h.Fake.EventScores[(Player, row.def_id)] = 900_000_000;
        _game.EventLeaderBoardModel.UpdateLeaderBoard(row.def_id, 900_000_000);

        // The first step past the end brings the mail. The second gives the game another tick and
        // heartbeat, in which a repeated claim would show as a higher mail count.
        At(row.EventEnd.AddMinutes(1));
        var mailed = Mails(row).Count;
        At(row.EventEnd.AddMinutes(2));

        Assert.True(_game.EventLeaderBoardModelReadOnly.IsRewardClaimed(row.def_id));
        Assert.Equal(mailed, Mails(row).Count);
        // The expected chest is that of rank 1, which the score of 900,000,000 is meant to reach.
        // Type, id and amount are compared in order, and exactly one mail has to match.
        var chest = _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(1, row.id!).Select(r => (r.Type, r.TypeId, r.Amount)).ToList();
        Assert.NotEmpty(chest);
        Assert.Single(Mails(row), m => m.Rewards!.Select(r => (r.ObjectType!, r.ObjectId, r.Amount)).SequenceEqual(chest));
    }

    [Fact]
    public void A_chest_opened_in_the_claiming_period_is_not_mailed_again_at_the_end()
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition("boss_1", false, true)!;
        Start(row);
        _h.Fake.EventScores[(Player, row.def_id)] = 900_000_000;
        _game.EventLeaderBoardModel.UpdateLeaderBoard(row.def_id, 900_000_000);
        // One minute after AvailableEndTime the scoring is over but the event has not ended, so
        // the chest can still be claimed by hand.
        At(row.AvailableEndTime.AddMinutes(1));
        _game.CommandProcessor.Process(new ClaimEventLeaderBoardChestInput
        {
            Rewards = _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(1, row.id!),
            EventSystemDefId = row.def_id,
        }, true);

        At(row.EventEnd.AddMinutes(1));

        var chest = _game.EventLeaderBoardModelReadOnly.GetRewardsForRank(1, row.id!).Select(r => (r.Type, r.TypeId, r.Amount)).ToList();
        Assert.DoesNotContain(Mails(row), m => m.Rewards!.Select(r => (r.ObjectType!, r.ObjectId, r.Amount)).SequenceEqual(chest));
    }

    // A player deep in the game resets the campaign once while the currency event runs, which reaches its reset
    // objective; the event's end mails that objective's rewards once.
    [Fact]
    public void A_reached_objective_of_a_currency_event_comes_by_mail_once_when_it_ends()
    {
        var row = Shipped.Value.EventsDefModel.GetDefinition("coins_1", false, true)!;
        Start(row, "late");
        var campaign = _game.CampaignModel;
        // The stage is read before the commands run, because winning and resetting change
        // CurrentStage. Start, win, claim and reset then follow the order of a real campaign run.
        var stage = campaign.CurrentStage;
        _game.CommandProcessor.Process(new CampaignStageStartInput(), true);
        _game.CommandProcessor.Process(new CampaignStageWonInput { Stage = stage, Rewards = campaign.GetRewardsForStage(stage).ToList(), Seed = stage }, true);
        _game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = campaign.GetRewards().ToList() }, true);
        _game.CommandProcessor.Process(new CampaignStageResetInput(), true);
        Assert.Equal(1, campaign.CurrentStage);
        At(row.EventStart.AddHours(2));

        At(row.EventEnd.AddMinutes(1));
        At(row.EventEnd.AddMinutes(2));

        var instance = (ICurrencyEventInstanceReadOnly)_game.EventsModelReadOnly.GetEventInstance(row.def_id)!;
        var claimed = instance.ItemsReadOnly.Where(i => i.IsClaimed).Select(i => ChestEventRows.GetRewards(i.DefData, _game.RewardsModel)).ToList();
        Assert.NotEmpty(claimed);
        // Each side becomes one string per reward list and is sorted, so the order of delivery
        // does not matter. A missing, extra or repeated mail still makes the sequences differ.
        Assert.Equal(
            claimed.Select(rewards => string.Join(",", rewards.Select(r => (r.Type, r.TypeId, r.Amount)))).Order(),
            Mails(row).Select(m => string.Join(",", m.Rewards!.Select(r => (r.ObjectType!, r.ObjectId, r.Amount)))).Order());
    }
}
