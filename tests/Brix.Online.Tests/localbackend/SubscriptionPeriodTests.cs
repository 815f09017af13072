/*
 * A headless game joined to the backend buys a subscription, and the test then moves the time
 * through its whole period. At moves the server's and the game's time together and waits for the
 * exchange to finish, so counts are taken only after it. Deliveries reads the mails held by the
 * backend while the subscription state is read from the game, so both sides have to agree.
 */
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Shop;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>Online, a bought subscription mails its reward on every day of its period and ends as expired, without a restart.</summary>
public sealed class SubscriptionPeriodTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));
    private static readonly DateTime Bought = new(2026, 3, 2, 9, 30, 0, DateTimeKind.Utc);

    private OnlineHarness _h = null!;
    private HeadlessGameHost _host = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // The backend is fully set up, its time included, before the game starts and logs in.
        _h.Fake.InitialGroups.Clear();
        _h.Fake.EnableStartProfile(Shipped.Value);
        _h.Fake.ServerTime = Bought;
        (_host, _game) = BackendGame.Start(_h, Shipped.Value, multiplayer: true);
    }

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _h.DisposeAsync();
    }

    /// <summary>
    /// Single also demands that exactly one access token is live, so a second session would fail
    /// the test here.
    /// </summary>
    private int Player => _h.Fake.AccessTokens.Values.Single();

    private int Deliveries(SubscriptionDefData row)
    {
        // Only mails of the subscription's own definition are counted, and a player with no mail
        // state yet counts as 0.
        var mail = Shipped.Value.AppMailsDefModel.GetDefinition(row.appmail_id, false, false)!.def_id;
        return _h.Fake.MailsApi.Mails.Export().TryGetValue(Player, out var state) ? state.AppMails.Count(m => m.DefId == mail) : 0;
    }

    private void At(DateTime time)
    {
        // Both times are set before the tick and the heartbeat, so neither side works with the old
        // one. The wait ends when the game's time has caught up and nothing is being sent; times
        // must move forward, as an earlier one would meet the time condition at once.
        _h.Fake.ServerTime = time;
        _host.CurrentTickDateTime = time;
        _game.TickUpdate();
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => _h.Backend.GetTime() >= time && !_h.Backend.CommandsSender.IsSending);
    }

    /// <summary>
    /// The purchase day counts as the first delivery. From 2 March to 2 April are 31 days, so the
    /// monthly row brings 31 mails, the last one 30 days after the purchase.
    /// </summary>
    [Theory]
    [InlineData("sub_gems_monthly", 31)]
    [InlineData("sub_shards_weekly", 7)]
    public void Every_day_of_the_period_brings_one_delivery_and_its_end_reports_the_subscription_expired(string id, int days)
    {
        var row = Shipped.Value.SubscriptionsDefModel.GetDefinition(id, false, false)!;
        ProductPurchaseResult? bought = null;
        new BackendTestProductStore(_h.Backend).Subscribe(row.def_id, r => bought = r);
        _h.RunUntil(() => bought != null);
        Assert.Equal(ProductPurchaseResult.Purchased, bought);
        Assert.Equal(1, Deliveries(row));

        // A day later the next delivery comes once, however often the game asks.
        At(Bought.AddDays(1).AddMinutes(1));
        // Still the same day of the period, so the count stays at 2: one for the purchase and one
        // for the next day.
        At(Bought.AddDays(1).AddMinutes(2));
        Assert.Equal(2, Deliveries(row));
        Assert.Equal(SubscriptionSessionData.ACTIVE, _game.SubscriptionsModel.GetSubscriptionData(row.def_id).State);

        // The days the game was away are delivered together; nothing comes for the moment the period ends.
        var ends = id == "sub_gems_monthly" ? Bought.AddMonths(1) : Bought.AddDays(7);
        // One second before the end the last day has begun, so all deliveries are due and the
        // state is still active.
        At(ends.AddSeconds(-1));
        Assert.Equal(days, Deliveries(row));
        Assert.Equal(SubscriptionSessionData.ACTIVE, _game.SubscriptionsModel.GetSubscriptionData(row.def_id).State);
        At(ends.AddDays(2));
        _h.RunUntil(() => _game.SubscriptionsModel.GetSubscriptionData(row.def_id).State == SubscriptionSessionData.EXPIRED);
        Assert.Equal(days, Deliveries(row));
        Assert.False(_game.SubscriptionsModel.GetSubscriptionData(row.def_id).UnConsumed);

        // An expired subscription can be bought again.
        bought = null;
        // The result was reset to null above, otherwise the wait below would end at once on the
        // first purchase's answer.
        new BackendTestProductStore(_h.Backend).Subscribe(row.def_id, r => bought = r);
        _h.RunUntil(() => bought != null);
        Assert.Equal(ProductPurchaseResult.Purchased, bought);
        // The new period delivers on purchase, which gives 32 mails for the monthly row and 8 for
        // the weekly one.
        Assert.Equal(days + 1, Deliveries(row));
    }
}
