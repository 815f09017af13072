/*
 * Posts fight requests to a running server, computes the same fights in-process through
 * ClientFights, and requires equal outcomes. A test builds one JSON request and gives that same
 * object to both sides, so seed, squad and stage cannot drift apart between them. The server comes
 * from the class fixture and is shared by the tests, while definitions and ClientFights are loaded
 * again for every test, because xUnit creates a new instance of the class per test. Won is the
 * usual point of comparison; the boss tests also compare damage, the offline test the stage's
 * time, and the arena test OffenseWon.
 */
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;
using QuillMoor.Game;

namespace Brix.Server.Tests.Blackbox;

/// <summary>The server's outcomes equal the game's own fight code run in-process on the same sheets and seeds.</summary>
public sealed class ClientResultTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _f;
    private readonly DefinitionsModel _defs;
    private readonly ClientFights _client;

    public ClientResultTests(ServerFixture f)
    {
        _f = f;
        _defs = f.Root.LoadClientDefinitions();
        // The fights run on the same loaded model in which the tests look up their rows, so a row
        // passed to _client belongs to the definitions it calculates with.
        _client = new ClientFights(_defs);
    }

    [Fact]
    public async Task Campaign_stages_win_and_lose_as_the_client_computes_them()
    {
        // Collects the server's answers over 5 stages, 3 seeds and 3 levels, 45 fights in all, for
        // the check at the end that wins and losses both occur.
        var outcomes = new List<bool>();
        foreach (var stage in new[] { 1, 2, 4, 5, 6 })
        {
            foreach (var seed in new[] { 1, -77, 4242 })
            {
                foreach (var level in new[] { 1, 10, 20 })
                {
                    var request = Requests.Squad(seed, level).With("StageDefId", stage);
                    var answer = await _f.PostOkAsync("/campaign", request);
                    var won = (bool)answer["Data"]!["Won"]!;
                    // The message names the combination, because a bare failure inside three
                    // nested loops would not tell which of the 45 fights differed.
                    Assert.True(_client.Campaign(request, stage) == won, $"stage {stage} seed {seed} level {level}");
                    outcomes.Add(won);
                }
            }
        }

        // The table must exercise both outcomes, or it would not tell a broken fight from a working one.
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }

    [Fact]
    public async Task Concurrent_requests_share_the_definitions_without_changing_any_result()
    {
        // Computed one after another in-process first, then all at once on the server.
        var requests = Enumerable.Range(0, 48).Select(i => Requests.Squad(1000 + i, 1 + (i % 3) * 10).With("StageDefId", 1 + (i % 6))).ToArray();
        // Request i has seed 1000 + i, level 1, 11 or 21 and stage 1 to 6: i = 8 gives seed 1008,
        // level 1 + 2 * 10 = 21 and stage 3. ToArray makes the in-process fights run here; left
        // lazy, they would run during the comparison, after the server's answers.
        var expected = requests.Select(r => _client.Campaign(r, (int)r["StageDefId"]!)).ToArray();
        var answers = await Task.WhenAll(requests.Select(r => _f.PostOkAsync("/campaign", r)));
        // Task.WhenAll returns answers in the order of the requests, not of completion, so
        // position i on both sides is the same fight.
        Assert.Equal(expected, answers.Select(a => (bool)a["Data"]!["Won"]!).ToArray());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-5, 2)]
    [InlineData(31337, 4)]
    public async Task The_first_offline_stage_lasts_to_the_millisecond_what_the_client_computes(int seed, int stage)
    {
        // One offline second: the legacy route fights exactly one stage with the first seed drawn from "Seed".
        var request = Requests.Offline(seed, 1, stage: stage, maxStage: 6).With("OfflineSeconds", 1);
        var data = (await _f.PostOkAsync("/", request))["Data"]!.AsObject();
        (var won, var time) = _client.CampaignStage(request, stage);
        // Assert.Single also fails when a second stage was fought, which would make ActualStage
        // below depend on more than one outcome.
        var only = Assert.Single(data["Stages"]!.AsArray())!.AsObject();
        Assert.Equal(time, (int)only["Time"]!);
        Assert.Equal(won ? 1 : 0, (int)only["Wins"]!);
        // A win moves one stage up, a loss one stage down but not below 1: from stage 4 it is 5 or
        // 3, from stage 1 it is 2 or 1. The highest start, 4, ends at 5 at most, so the maxStage
        // of 6 does not come into play.
        Assert.Equal(won ? stage + 1 : Math.Max(1, stage - 1), (int)data["ActualStage"]!);
    }

    [Theory]
    [InlineData(3, 0L)]
    [InlineData(-12, 5000L)]
    [InlineData(808, 1_000_000L)]
    public async Task Event_boss_and_guild_boss_damage_is_the_clients_to_the_last_digit(int seed, long damageDone)
    {
        // One request serves both boss routes below: BossFightDefId 1 picks a row in the event
        // table for the first and in the guild table for the second. BossDamageDone is passed to
        // the in-process fight as well, so both sides start from the same earlier damage.
        var request = Requests.Squad(seed, 20).With("BossFightDefId", 1).With("BossDamageDone", damageDone);
        var eventBoss = (await _f.PostOkAsync("/event_boss", request))["Data"]!.AsObject();
        (var damage, var won) = _client.Boss(request, new Calculators.BossFightEnemyData(_defs.EventBossFightsDefModel.GetDefinition(1)!), damageDone);
        Assert.Equal(damage, (long)eventBoss["DamageDone"]!);
        Assert.Equal(won, (bool)eventBoss["WasDefeated"]!);
        // Equal results would also come from two fights that both deal nothing; this rules that
        // out.
        Assert.True(damage > 0);

        var guild = (await _f.PostOkAsync("/guild_dungeon", request))["Data"]!.AsObject();
        (var guildDamage, var guildWon) = _client.Boss(request, _defs.GuildDungeonDefModel.GetDefinition(1)!, damageDone);
        Assert.Equal(guildDamage, (long)guild["DamageDone"]!);
        Assert.Equal(guildWon, (bool)guild["WasDefeated"]!);
    }

    [Theory]
    [InlineData(5, 0L)]
    [InlineData(-77, 900_000L)]
    public async Task Event_boss_damage_is_the_boss_fight_the_client_and_the_local_backend_replay(int seed, long damageDone)
    {
        var request = Requests.Squad(seed, 30).With("BossFightDefId", 1).With("BossDamageDone", damageDone);
        var server = (await _f.PostOkAsync("/event_boss", request))["Data"]!.AsObject();
        var row = _defs.EventBossFightsDefModel.GetDefinition(1)!;

        // Calls EventBossFight directly instead of _client.Boss, so the server is held to this
        // second path too. The player team still comes from the request, and the seed is passed
        // unchanged.
        var (damage, won, _) = EventBossFight.Run(_defs, 0, row, _client.PlayerTeam(request), seed, damageDone, new QuillMoor.FightCore.FightFactories());

        Assert.Equal(damage, (long)server["DamageDone"]!);
        Assert.Equal(won, (bool)server["WasDefeated"]!);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 99)]
    public async Task Dungeon_tower_and_event_tower_use_the_seed_itself(int level, int seed)
    {
        var request = Requests.Squad(seed, level).With("StageDefId", 1);
        Assert.Equal(_client.Enemies(request, _defs.NormalDungeonDefModel.GetDefinition(1)!), await WonAsync("/dungeon", request));
        // Arguments are evaluated left to right, so the in-process fight is computed before With()
        // sets IsHeroic. The flag then stays in the request for the tower calls below.
        Assert.Equal(_client.Enemies(request, _defs.HeroicDungeonDefModel.GetDefinition(1)!), await WonAsync("/dungeon", request.With("IsHeroic", true)));
        Assert.Equal(_client.Enemies(request, _defs.TowerDefModel.GetDefinition(1)!), await WonAsync("/tower", request));
        var boost = _defs.ConstantDefModel.Constants.tower_boost_koef;
        // The in-process side applies the boost through a callback on the team, while the server
        // takes it from IsSquadBoosted in the request.
        Assert.Equal(_client.Enemies(request, _defs.TowerDefModel.GetDefinition(1)!, t => t.ApplyBoost(boost)), await WonAsync("/tower", request.With("IsSquadBoosted", true)));

        // With() changes the request itself: the event tower is asked without the boost the tower line set.
        Assert.Equal(_client.Enemies(request, _defs.TowerEventFloorsDefModel.GetDefinition(1)!), await WonAsync("/event_tower", request.With("IsSquadBoosted", false)));
    }

    [Fact]
    public async Task A_boosted_event_tower_squad_fights_with_the_event_tower_boost_as_the_client_does()
    {
        var row = _defs.TowerEventFloorsDefModel.GetDefinition(1)!;
        var koef = _defs.ConstantDefModel.Constants.event_tower_boost_koef;
        // Were the two factors equal, a server that applied the tower's factor to the event tower
        // would pass unnoticed.
        Assert.NotEqual(koef, _defs.ConstantDefModel.Constants.tower_boost_koef);
        var outcomes = new List<(bool Plain, bool Boosted)>();
        foreach (var level in new[] { 1, 5, 10, 15, 20 })
        {
            foreach (var seed in new[] { 3, 77 })
            {
                var request = Requests.Squad(seed, level).With("StageDefId", 1);
                var boosted = await WonAsync("/event_tower", request.With("IsSquadBoosted", true));
                Assert.Equal(_client.Enemies(request, row, t => t.ApplyBoost(koef)), boosted);
                // The plain outcome is computed in-process alone; the boosted one is the server's,
                // already found equal to the client's.
                outcomes.Add((_client.Enemies(request, row), boosted));
            }
        }

        // Some squad loses plainly and wins boosted, or the boost would not have been shown to count.
        Assert.Contains((false, true), outcomes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-3)]
    public async Task Arena_offense_wins_as_the_client_computes(int seed)
    {
        var request = RouteTests.Arena(seed);
        var answer = await _f.PostOkAsync("/arena", request);
        Assert.Equal(_client.Arena(request), (bool)answer["Data"]!["OffenseWon"]!);
    }

    /// <summary>
    /// An answer without Data or Won makes the test throw here instead of being read as a lost
    /// fight.
    /// </summary>
    private async Task<bool> WonAsync(string path, JsonObject request) => (bool)(await _f.PostOkAsync(path, request))["Data"]!["Won"]!;
}
