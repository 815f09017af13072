/*
 * Loads a new player's progress from an in-process backend into real game models and compares it
 * with the start sheet and with an offline game. StartFromBackend builds a game and calls
 * LoadFromBackend between Init and Start; LoadFromBackend logs in through the harness and runs it
 * until the data has arrived. Each test has its own harness with the first start profile enabled,
 * and one test then switches it to another.
 */
using Brix.LocalBackend.Arena;
using Brix.Online.Tests.Support;
using QuillMoor.Game;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>A brand-new player of the local backend gets the start profile the offline game gives, through the initial data.</summary>
public sealed class NewPlayerStartTests : IAsyncLifetime
{
    private static readonly Lazy<DefinitionsModel> Shipped = new(() => LocalDefinitions.Load(LocalDefinitions.Find()!));
    private OnlineHarness _h = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.Fake.InitialGroups.Clear();
        _h.Fake.EnableStartProfile(Shipped.Value);
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public void A_new_player_loads_the_first_start_profile_and_its_heroes_state_opens()
    {
        // The game runs on the backend's clock, so both sides agree on the time.
        using var host = new HeadlessGameHost(Shipped.Value, null, _h.Fake.ServerTime);
        var game = StartFromBackend(host);

        // The offline game is the reference for heroes, weapons and player state, which the test
        // does not work out from the sheet itself.
        var (offlineHost, offline) = ShippedGame.Start(_h, Shipped.Value);
        using (offlineHost)
        {
            var start = Shipped.Value.StartDefModel.GetDefinitions()[0];
            for (var i = 0; i < start.Currencies.Count; i++)
            {
                // Currencies and CurrenciesAmounts are parallel lists: entry i of one belongs to
                // entry i of the other. The sheet names a currency by id, which is turned into its
                // def_id first.
                var currency = GameCurrency.Get(Shipped.Value.CurrencyDefModel.GetDefinition(start.Currencies[i], false, true)!.def_id);
                Assert.Equal(start.CurrenciesAmounts[i], game.CurrencyModel.GetCurrencyAmount(currency));
            }

            Assert.NotEmpty(game.HeroModel.PlayerHeroes);
            // Compares def ids in order, so a different sequence of the same heroes fails as well.
            Assert.Equal(offline.HeroModel.PlayerHeroes.Select(h => h.def_id), game.HeroModel.PlayerHeroes.Select(h => h.def_id));
            Assert.Equal(offline.WeaponModel.PlayerWeapons.Select(w => w.def_id), game.WeaponModel.PlayerWeapons.Select(w => w.def_id));
            Assert.Equal(
                (offline.PlayerModel.GetAvatarId(), offline.PlayerModel.GetStartId(), offline.PlayerModel.GetLevel(), offline.CampaignModel.GetStageId()),
                (game.PlayerModel.GetAvatarId(), game.PlayerModel.GetStartId(), game.PlayerModel.GetLevel(), game.CampaignModel.GetStageId()));
            // Without this, two games that both lack an avatar would pass the comparison above.
            Assert.NotEqual(0, game.PlayerModel.GetAvatarId());
            Assert.True(game.TutorialModel.IsFirstGroupEnabled());
        }

        Assert.Equal(_h.Fake.AccessTokens.Values.Single(), game.PlayerModel.GetPlayerId());
        var heroes = game.HeroModel;
        Assert.Equal(1, heroes.GetHeroesStorageLevel());
        Assert.Equal(Shipped.Value.HeroStorageLevelsDefModel.GetDefinition(1, false, true)!.capacity, heroes.GetStorageCapacity());
        Assert.True(heroes.GetFreeStorageSpace() > 0);
    }

    [Fact]
    public void The_start_progress_is_made_once_per_player_and_served_again_unchanged()
    {
        using var host = new HeadlessGameHost(Shipped.Value, null, _h.Fake.ServerTime);
        var game = host.StartGame(out _);
        // Progress is loaded here only to make the backend create and serve it; what the models do
        // with it is not checked.
        LoadFromBackend(host.ModelsStore);
        var player = _h.Fake.AccessTokens.Values.Single();
        var served = _h.Fake.StartProgressOf(player)!.ToJsonString();

        LoadFromBackend(host.ModelsStore);
        Assert.Equal(served, _h.Fake.StartProgressOf(player)!.ToJsonString());
        // Two requests reached the backend, so the equal text above is not the result of a second
        // load that never asked.
        Assert.Equal(2, _h.Fake.Of("initial/" + Brix.LocalBackend.LocalGameBackend.StartProgressData).Length);
        // Progress is not made up for an id that has not logged in.
        Assert.Null(_h.Fake.StartProgressOf(player + 1));
    }

    [Fact]
    public void A_backend_told_to_start_players_late_gives_a_new_player_that_profile_and_refuses_an_unknown_one()
    {
        var late = Shipped.Value.StartDefModel.GetDefinitions().Single(s => s.id == "late");
        // Replaces the profile set in InitializeAsync. It must come before the login, because a
        // player's start progress is made once and then kept.
        _h.Fake.EnableStartProfile(Shipped.Value, "late");
        using var host = new HeadlessGameHost(Shipped.Value, null, _h.Fake.ServerTime);
        var game = StartFromBackend(host);

        Assert.Equal(late.def_id, game.PlayerModel.GetStartId());
        Assert.Equal(late.player_level, game.PlayerModel.GetLevel());
        // The profile's stage is a lower bound here, not the exact stage.
        Assert.True(game.CampaignModel.GetStageId() >= late.campaign_stage);
        Assert.Equal(50, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.TowerTicket));

        // An unknown name is refused when the profile is enabled, not when a player logs in, and
        // the message quotes the name.
        var refused = Assert.Throws<InvalidDataException>(() => _h.Fake.EnableStartProfile(Shipped.Value, "nobody"));
        Assert.Contains("\"nobody\"", refused.Message, StringComparison.Ordinal);
    }

    // As the client starts with a backend: the models take the served progress between the context's Init and Start.
    private GameContext StartFromBackend(HeadlessGameHost host)
    {
        var game = new GameContext(host);
        game.Init();
        LoadFromBackend(host.ModelsStore);
        game.Start();
        // One update is run, so the tests look at a game that has already ticked once.
        game.TickUpdate();
        return game;
    }

    // As the client's progress loader does: the served records of the store's keys go into the models.
    private void LoadFromBackend(ModelsStore store)
    {
        var parser = new StoreParser(store);
        var loaded = false;
        // The keys and the handler are in place before the game starts, so the load asks for the
        // right records and its end cannot be missed.
        _h.Backend.SetInitialDataKeys(store.Keys);
        // Handlers from earlier calls stay attached, but each sets its own local flag; a second
        // load therefore waits for its own completion and not for the first one's.
        _h.Backend.AllDataLoaded += (_, _) => loaded = true;
        _h.StartGame();
        _h.Backend.LoadData(parser);
        _h.RunUntil(() => loaded);
    }
}
