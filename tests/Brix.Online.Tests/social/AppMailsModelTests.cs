/*
 * Exercises the online mail model: which marks outlive a new download, how a mail's rewards are
 * put together, and how claims and new-mail notices behave. Most tests load hand-made mails into a
 * context that is never started, since the lists work without it. The claim and notice tests start
 * the context, because there game commands, stored flags and backend pushes have to reach the
 * model. Rewards come from the mail's sheet row, found by DefId, followed by those carried in the
 * mail itself.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using OnlineMails = QuillMoor.Online.Social.AppMailsModel;

namespace Brix.Online.Tests.Social;

/// <summary>System mails: this run's marks survive a new download, and each mail's reward list.</summary>
public sealed class AppMailsModelTests : IAsyncLifetime
{
    /// <summary>
    /// Serves as the Currencies sheet alone. The def_ids are the type ids the rewards resolve to: 1
    /// for gold and 2 for gem.
    /// </summary>
    private const string Sheets = """
        {"id":"gold","def_id":1},{"id":"gem","def_id":2},{"id":"xp","def_id":3}
        """;

    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    /// <summary>
    /// Returns the context without starting it; mailRows becomes the AppMails sheet and is empty
    /// unless a test needs slot rewards.
    /// </summary>
    private MultiplayerContext Start(string mailRows = "")
    {
        var (_, game) = TestGameState.Start(null, new Dictionary<string, string> { ["Currencies"] = Sheets, ["AppMails"] = mailRows });
        return new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
    }

    private static AppMailData Mail(int id, int defId = 1, params AppMailReward[] rewards) => new() { Id = id, DefId = defId, Rewards = [.. rewards] };

    [Fact]
    public void A_new_download_keeps_the_deletions_claims_and_seen_marks_of_this_run()
    {
        var mails = Start().AppMailsModel;
        mails.Load([Mail(1), Mail(2), Mail(3)]);
        mails.DeleteMail(1);
        mails.ClaimMail(2, false);
        // Mail 7 is not in the list yet. Its mark must be remembered and applied when the next
        // download brings it.
        mails.SeenMail(7, false);
        // Mail 1 is deleted, and claiming mail 2 also counts as seeing it, so only mail 3 is
        // unseen.
        Assert.Equal(1, mails.GetNumberOfUnseen());

        // The download offers mail 1 again and adds 7. The deleted mail must stay away, and mail 3
        // is still the only unseen one.
        mails.Load([Mail(1), Mail(2), Mail(3), Mail(7)]);

        Assert.Equal([2, 3, 7], mails.GetMails().Select(m => m.Id));
        Assert.True(mails.GetMails()[0].Claimed && mails.GetMails()[0].Visited);
        Assert.True(mails.GetMails()[2].Visited);
        Assert.Equal(1, mails.GetNumberOfUnseen());
    }

    [Fact]
    public void Rewards_list_the_row_slots_first_then_the_mail_own_and_an_unresolved_fourth_slot_is_left_out()
    {
        // Slot 1 resolves to gold. Slot 2 names an unknown currency yet stays in the list with
        // type id 0, while slot 4 with the same unknown id is dropped, and slot 3 does not appear
        // either.
        var context = Start("""
            {"id":"gift","def_id":1,"reward_1_type":"Currencies","reward_1_id":"gold","reward_1_amount":100,
             "reward_2_type":"Currencies","reward_2_id":"nothing","reward_2_amount":5,
             "reward_3_type":"Currencies","reward_3_id":"","reward_3_amount":9,
             "reward_4_type":"Currencies","reward_4_id":"nothing","reward_4_amount":7}
            """);
        var mails = context.AppMailsModel;
        mails.Load([Mail(5, 1, new AppMailReward { ObjectType = "Currencies", ObjectId = 2, Amount = 30 }), Mail(6, 99)]);

        var rewards = mails.GetRewards(5);

        // Order matters: the row's slots (100 gold, then the unresolved 5) come before the mail's
        // own 30 gems.
        Assert.Equal([(1, 100L), (0, 5L), (2, 30L)], rewards.Select(r => (r.TypeId, r.Amount)));
        // Mail 6 has neither a row nor rewards of its own, and 404 is not loaded; both give an
        // empty list and not null.
        Assert.Empty(mails.GetRewards(6));
        Assert.Empty(mails.GetRewards(404));
    }

    /// <summary>
    /// Neither 0 nor 99 has a row in the empty AppMails sheet, so nothing is put in front of the
    /// mail's own rewards.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void A_mail_without_a_sheet_row_lists_its_own_rewards(int defId)
    {
        var mails = Start().AppMailsModel;
        mails.Load([Mail(7, defId, new AppMailReward { ObjectType = "Currencies", ObjectId = 1, Amount = 5000 }, new AppMailReward { ObjectType = "Currencies", ObjectId = 2, Amount = 30 })]);

        Assert.Equal([(RewardType.Currencies, 1, 5000L), (RewardType.Currencies, 2, 30L)], mails.GetRewards(7).Select(r => (r.RewardType, r.TypeId, r.Amount)));
    }

    [Fact]
    public void A_claim_grants_the_listed_mails_own_rewards_once_with_the_mail_source_never_the_sent_ones()
    {
        var (_, game) = TestGameState.Start(null, new Dictionary<string, string> { ["Currencies"] = Sheets });
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        context.Start();
        var mails = context.AppMailsModel;
        mails.Load([Mail(5, 0, new AppMailReward { ObjectType = "Currencies", ObjectId = 1, Amount = 250 }), Mail(6, 0)]);
        var gold = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        var sources = new List<RewardsModel.RewardSource>();
        game.EventAggregator.Register<RewardsModel.RewardAddedEvent>(e => sources.Add(e.RewardSource), HandlerPriority.Normal);
        // An amount far from the mail's 250 gold, so that granting the sent list would show at
        // once in the balance.
        var sent = new List<Reward> { new(RewardType.Currencies, 1, 99999) };

        // Lists mail 5 twice, next to a mail without rewards and an id that is not held. Together
        // with the later claims and the deletion this must still pay 250 gold once and raise a
        // single reward event.
        game.CommandProcessor.Process(new ClaimMailCommandInputData { AppMailIds = [5, 5, 6, 404], Rewards = sent }, false);
        mails.ClaimMail(5, false);
        game.CommandProcessor.Process(new ClaimMailCommandInputData { AppMailIds = [5], Rewards = sent }, false);
        game.CommandProcessor.Process(new DeleteMailCommandInputData { AppMailIds = [5] }, false);

        Assert.Equal(gold + 250, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.Equal([RewardsModel.RewardSource.Mail], sources);
        context.Dispose();
    }

    [Fact]
    public void The_stored_flag_and_the_push_both_announce_new_mails()
    {
        var (_, game) = TestGameState.Start(null);
        ((SessionModel<AppMailsSessionData>)game.GetSessionModel(MailsEnvelope.Id)!).GetData().NewMails = true;
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        var news = 0;
        // Registered before Start, because the stored flag is announced during the start and would
        // otherwise be missed.
        context.EventAggregator.Register<OnlineMails.NewMailsEvent>(_ => news++, HandlerPriority.Normal);
        context.Start();
        Assert.True(context.AppMailsModel.HasNewMails());
        // Clears the flag from the store, so the wait below can end only when the push has set it
        // again. The two announcements make up the expected count of 2.
        context.AppMailsModel.OnMailsDownloaded();

        _h.StartGame();
        _h.Fake.Push(MailsRefreshEnvelope.Name);
        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        _h.RunUntil(() => context.AppMailsModel.HasNewMails());

        Assert.Equal(2, news);
        context.Dispose();
    }
}
