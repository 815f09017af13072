/*
 * Buys through the IProductStore implementations and checks what the game and the fake backend
 * hold afterwards. Setup runs before each test and leaves a started context and a logged-in
 * harness, so a test only picks a store and calls Buy or Subscribe, which turn the store's
 * callback into a return value. Grants are awaited through the gem balance, while Report sends the
 * game's commands so that claims reach the backend. Failing cases check that neither gems nor
 * payments appear.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Shop;

namespace Brix.Online.Tests.Shop;

/// <summary>A test purchase through the local backend grants its product once; the desktop store grants nothing.</summary>
public sealed class TestPurchaseTests : IAsyncLifetime
{
    /// <summary>
    /// Only one pack is on sale, def_id 1, bought as CS1. It gives 80 gems plus 80 the first time,
    /// and its product adds 100 VIP XP. There are no subscription rows, which the subscription test
    /// relies on.
    /// </summary>
    private static readonly Dictionary<string, string> Sheets = new()
    {
        ["Currencies"] = "{\"id\":\"gold\",\"def_id\":1},{\"id\":\"gem\",\"def_id\":2},{\"id\":\"xp\",\"def_id\":3},{\"id\":\"vip_xp\",\"def_id\":24}",
        ["Products"] = "{\"id\":\"gems_1\",\"def_id\":1,\"vip_xp\":100}",
        ["CurrencyShopPacks"] = "{\"id\":\"gem_pack_1\",\"def_id\":1,\"product_id\":\"gems_1\",\"reward_type\":\"Currencies\",\"reward_id\":\"gem\",\"reward_amount\":80,\"first_time_bonus\":80}",
        ["Constants"] = "{\"id\":\"constants\",\"new_player_avatar\":502}",
        ["PlayerIcons"] = "{\"id\":\"icon\",\"def_id\":502}",
        ["Gacha"] = "{\"id\":\"BasicSummon\",\"def_id\":1},{\"id\":\"GoldenSummon\",\"def_id\":2},{\"id\":\"FriendSummon\",\"def_id\":3},{\"id\":\"BasicSummonTutorial\",\"def_id\":8},{\"id\":\"GoldenSummonTutorial\",\"def_id\":9}",
    };

    private OnlineHarness _h = null!;
    private GameContext _game = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        (_, _game) = TestGameState.Start(new CustomNetworkProcessor(_h.Backend, true, []), Sheets);
        OnlineCommands.Register(_game.CommandProcessor);
        // The context is started before the login, with the online commands already registered, so
        // it is in place when the first backend answers arrive.
        new MultiplayerTestApp(_h, _game).AddContext<MultiplayerContext>().Start();
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private long Gems => _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);

    /// <summary>
    /// Pumps the harness until the callback has run, so a store that never answers shows up as a
    /// failed wait and not as a null result.
    /// </summary>
    private ProductPurchaseResult? Buy(IProductStore store, string reference)
    {
        ProductPurchaseResult? result = null;
        store.Purchase(reference, r => result = r);
        _h.RunUntil(() => result != null);
        return result;
    }

    private void Report()
    {
        _game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        // An idle sender alone would also be true before anything was sent, so the wait asks for
        // at least one recorded collection request too.
        _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending && _h.Fake.Of("collection").Length > 0);
    }

    [Fact]
    public void A_test_purchase_grants_the_pack_with_its_first_bonus_once_and_the_backend_marks_the_payment_claimed()
    {
        var store = new BackendTestProductStore(_h.Backend);
        Assert.Equal(ProductPurchaseResult.Purchased, Buy(store, "CS1"));
        // First purchase: 80 + 80 bonus = 160 gems. The second adds only 80, which makes 240.
        _h.RunUntil(() => Gems == 160);
        Assert.Equal(100, _game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.VIPXP));
        Assert.False(_game.CurrencyShopModel.IsBonusReady());

        Assert.Equal(ProductPurchaseResult.Purchased, Buy(store, "CS1"));
        _h.RunUntil(() => Gems == 240);
        Report();
        _h.RunUntil(() => _h.Fake.Payments.Values.All(p => p.Claimed));
        // Ordered by payment id, the bonus flag on the backend is set for the first payment only,
        // matching the gems granted.
        Assert.Equal([true, false], _h.Fake.Payments.Values.OrderBy(p => p.Id).Select(p => p.WithBonus));
        Assert.Empty(_h.Fake.RefusedClaims);
    }

    /// <summary>
    /// The second case begins with a valid reference, so it is refused only if the whole text is
    /// checked and not just its start.
    /// </summary>
    [Theory]
    [InlineData("XX1")]
    [InlineData("CS1; drop")]
    public void The_backend_refuses_a_reference_that_is_no_product(string reference)
    {
        Assert.Equal(ProductPurchaseResult.Failed, Buy(new BackendTestProductStore(_h.Backend), reference));
        Assert.Empty(_h.Fake.Payments);
        Assert.Equal(0, Gems);
    }

    [Fact]
    public void A_pushed_payment_for_a_pack_the_game_does_not_sell_grants_nothing_and_a_repeated_claim_is_refused()
    {
        _h.Fake.Push(PaymentPurchasedEnvelope.Name, new JsonObject { ["PaymentId"] = 5, ["ReferenceId"] = "CS9", ["WithBonus"] = false });
        // Remembers how many log lines exist, so that only a message written after this point can
        // end the wait.
        var before = LogWatch.All().Length;
        Report();
        _h.RunUntil(() => LogWatch.All().Skip(before).Any(l => l.Contains("payments:purchased 5 names no product", StringComparison.Ordinal)));
        Assert.Equal(0, Gems);

        // A claim of a payment the game does not hold grants nothing and is not sent.
        _game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = 77, ProductId = "CS1" }, true);
        Assert.Equal(0, Gems);

        // A payment only a tampered save holds reaches the backend, which refuses it.
        _game.ProductsModel.StorePayment(78, "CS1");
        _game.CommandProcessor.Process(new ClaimPaymentCommandInputData { PaymentId = 78, ProductId = "CS1" }, true);
        _h.RunUntil(() => _h.Fake.RefusedClaims.Count == 1);
    }

    [Fact]
    public void The_desktop_store_says_not_available_and_grants_nothing()
    {
        // Even this store must call back, with NotAvailable, or the helpers would wait in vain.
        var store = new DesktopProductStore();
        Assert.False(store.IsAvailable);
        Assert.Null(store.GetPriceText("gems_1"));
        Assert.Equal(ProductPurchaseResult.NotAvailable, Buy(store, "CS1"));
        Assert.Equal(ProductPurchaseResult.NotAvailable, Subscribe(store, 1));
        Assert.Equal(0, Gems);
        Assert.Empty(_h.Fake.Payments);
    }

    /// <summary>
    /// Covers zero, a negative id and an ordinary id; the last one fails as well because the sheets
    /// list no subscription.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-5)]
    public void The_backend_refuses_a_subscription_its_sheets_do_not_hold_and_reports_no_state(int defId)
    {
        Assert.Equal(ProductPurchaseResult.Failed, Subscribe(new BackendTestProductStore(_h.Backend), defId));
        Assert.Empty(_game.SubscriptionsModel.PlayerSubscriptions);
        Assert.Empty(_h.Fake.Payments);
    }

    /// <summary>
    /// Same waiting pattern as Buy, for a subscription chosen by its def_id.
    /// </summary>
    private ProductPurchaseResult? Subscribe(IProductStore store, int defId)
    {
        ProductPurchaseResult? result = null;
        store.Subscribe(defId, r => result = r);
        _h.RunUntil(() => result != null);
        return result;
    }
}
