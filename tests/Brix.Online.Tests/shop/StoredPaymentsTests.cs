/*
 * Checks that a payment recorded on the fake backend ends up as currency in the game and as
 * claimed on the backend. The claiming tests build a game from the small sheets, register the
 * online commands on its command processor and then start a multiplayer context; one seeds the
 * unclaimed list before that start, the other buys after it. A heartbeat command followed by a
 * wait lets the claims reach the backend. The remaining test skips the game and reads the login
 * data over plain HTTP.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.Shop;

/// <summary>Offer-pack test purchases and the payments the progress brought at login are claimed once each, the first gem pack with the bonus.</summary>
public sealed class StoredPaymentsTests : IAsyncLifetime
{
    /// <summary>
    /// A payment reference leads to a row here by its def_id: CS1 pays out gem_pack_1 (def_id 1)
    /// and OP4 pays out starter_1 (def_id 4). Changing a def_id or an amount therefore changes the
    /// totals the tests expect.
    /// </summary>
    private static readonly Dictionary<string, string> Sheets = new()
    {
        ["Currencies"] = "{\"id\":\"gold\",\"def_id\":1},{\"id\":\"gem\",\"def_id\":2},{\"id\":\"xp\",\"def_id\":3},{\"id\":\"vip_xp\",\"def_id\":24}",
        ["Products"] = "{\"id\":\"gems_1\",\"def_id\":1,\"vip_xp\":100},{\"id\":\"pack_1\",\"def_id\":2,\"vip_xp\":0}",
        ["CurrencyShopPacks"] = "{\"id\":\"gem_pack_1\",\"def_id\":1,\"product_id\":\"gems_1\",\"reward_type\":\"Currencies\",\"reward_id\":\"gem\",\"reward_amount\":80,\"first_time_bonus\":80}",
        ["Offers"] = "{\"id\":\"starter\",\"def_id\":1,\"subtype\":\"Default\"}",
        ["Packs"] = "{\"id\":\"starter_1\",\"def_id\":4,\"offer\":\"starter\",\"buy_count\":1,\"product_id\":\"pack_1\",\"reward_type_1\":\"Currencies\",\"reward_id_1\":\"gold\",\"reward_amount_1\":700}",
        ["Constants"] = "{\"id\":\"constants\",\"new_player_avatar\":502}",
        ["PlayerIcons"] = "{\"id\":\"icon\",\"def_id\":502}",
        ["Gacha"] = "{\"id\":\"BasicSummon\",\"def_id\":1},{\"id\":\"GoldenSummon\",\"def_id\":2},{\"id\":\"FriendSummon\",\"def_id\":3},{\"id\":\"BasicSummonTutorial\",\"def_id\":8},{\"id\":\"GoldenSummonTutorial\",\"def_id\":9}",
    };

    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public void Stored_payments_are_claimed_at_start_and_the_backend_marks_each_claimed()
    {
        _h.StartGame();
        // Single also asserts that the login left exactly one access token, whose value is the
        // player the payments belong to.
        var player = _h.Fake.AccessTokens.Values.Single();
        // Expected payout in order: OP4 gives 700 gold, CS1 with bonus 80 + 80 = 160 gems, CS1
        // without bonus 80 gems, and CS7 nothing because no pack row has def_id 7.
        var payments = new[] { _h.Fake.RecordPayment(player, "OP4", false), _h.Fake.RecordPayment(player, "CS1", true), _h.Fake.RecordPayment(player, "CS1", false), _h.Fake.RecordPayment(player, "CS7", false) };
        var (_, game) = TestGameState.Start(new CustomNetworkProcessor(_h.Backend, true, []), Sheets);
        OnlineCommands.Register(game.CommandProcessor);
        // The cast works only while the model hands out its own list, since the payments are added
        // straight into it. This must happen before the context starts, as the start is what
        // claims them.
        var stored = (List<ProductSessionData>)game.ProductsModel.GetUnclaimedProducts();
        stored.AddRange(payments.Select(p => new ProductSessionData { Id = p.Id, ReferenceId = p.ReferenceId }));

        new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>().Start();
        Assert.Equal((160L + 80L, 700L), (game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem), game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold)));
        Assert.False(game.CurrencyShopModel.IsBonusReady());

        // The pack no sheet sells stays stored and unclaimed.
        Assert.Equal(["CS7"], game.ProductsModel.GetUnclaimedProducts().Select(p => p.ReferenceId));
        game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        // Only the first three have a product; waiting for the fourth as well would never end
        // well, because it stays unclaimed.
        _h.RunUntil(() => payments.Take(3).All(p => _h.Fake.Payments[p.Id].Claimed));
        Assert.False(_h.Fake.Payments[payments[3].Id].Claimed);
        Assert.Empty(_h.Fake.RefusedClaims);
    }

    [Fact]
    public void The_initial_data_lists_only_the_players_unclaimed_payments()
    {
        // The groups are narrowed to the unclaimed payments before the game starts.
        _h.Fake.InitialGroups.Clear();
        _h.Fake.InitialGroups.Add([Brix.LocalBackend.LocalGameBackend.UnclaimedPaymentsData]);
        _h.StartGame();
        var player = _h.Fake.AccessTokens.Values.Single();
        var claimed = _h.Fake.RecordPayment(player, "CS1", true);
        // The stored record is replaced by a copy marked claimed, so this payment must be missing
        // from the answer.
        _h.Fake.Payments[claimed.Id] = claimed with { Claimed = true };
        var open = _h.Fake.RecordPayment(player, "OP4", false);
        // Belongs to another player id. It shares the reference CS1 with the claimed payment, so
        // one check for CS1 at the end covers both exclusions.
        _h.Fake.RecordPayment(player + 1, "CS1", true);

        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, _h.Fake.BaseUrl + "/initial/" + Brix.LocalBackend.LocalGameBackend.UnclaimedPaymentsData);
        request.Headers.Add("QLMR-Game-Access-Token", _h.Fake.AccessTokens.Keys.Single());
        var data = _h.Await(_h.Await(http.SendAsync(request)).Content.ReadAsStringAsync());
        Assert.Contains("\"Type\":\"unclaimed_payments\"", data, StringComparison.Ordinal);
        Assert.Contains("{\"Id\":" + open.Id + ",\"ReferenceId\":\"OP4\"}", data, StringComparison.Ordinal);
        Assert.DoesNotContain("CS1", data, StringComparison.Ordinal);
    }

    [Fact]
    public void A_test_purchase_of_an_offer_pack_grants_its_content_and_counts_the_pack_bought()
    {
        _h.StartGame();
        var (_, game) = TestGameState.Start(new CustomNetworkProcessor(_h.Backend, true, []), Sheets);
        OnlineCommands.Register(game.CommandProcessor);
        // The offer has to be in the session data, activated at the current tick, before
        // LoadSessionData reads it; the pack's buy count is later looked up through this offer.
        game.GetSessionModel("offers")!.Load(new OffersSessionData { Offers = [new OfferSessionData { DefId = 1, ActivatedAt = game.CurrentTickDateTime }] });
        game.OffersModel.LoadSessionData();
        new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>().Start();

        QuillMoor.Online.Shop.ProductPurchaseResult? result = null;
        new QuillMoor.Online.Shop.BackendTestProductStore(_h.Backend).Purchase("OP4", r => result = r);
        // Waits for the store's answer and for the gold, so the test does not depend on which of
        // them comes first.
        _h.RunUntil(() => result != null && game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) == 700);
        Assert.Equal(1, game.OffersModel.GetOffer(1)!.Packs[0].BuyCount);
        game.CommandProcessor.Process(new HeartBeatCommandInputData(), true);
        _h.RunUntil(() => _h.Fake.Payments.Values.Single().Claimed);
    }
}
