/*
 * Sends one JSON request down two paths and compares who won: Server reads it into an
 * ExpeditionServerInput and runs ExpeditionCalculator, while Client hands the same object to
 * ClientFights and ExpeditionFight. Both use the one definitions model loaded for the test, so a
 * difference cannot come from the sheets. Request builds the squad and writes the same stored
 * health into each hero.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

/// <summary>The server's expedition stage is the game's own: same row, same seed, same stored hit points, same outcome.</summary>
public sealed class ExpeditionCalculatorTests : IDisposable
{
    private static readonly JsonSerializerOptions Lenient = new() { PropertyNameCaseInsensitive = true };
    private readonly FixtureRoot _root = new();
    private readonly DefinitionsModel _defs;
    private readonly ClientFights _client;

    public ExpeditionCalculatorTests()
    {
        _defs = _root.LoadClientDefinitions();
        _client = new ClientFights(_defs);
    }

    public void Dispose() => _root.Dispose();

    private static JsonObject Request(int seed, int level, int stage, double hp)
    {
        var request = Requests.Squad(seed, level).With("StageDefId", stage);
        foreach (var hero in request["Heroes"]!.AsArray())
        {
            hero!["ExpeditionRelativeHp"] = hp;
        }

        return request;
    }

    private bool Server(JsonObject request)
    {
        var input = request.Deserialize<ExpeditionServerInput>(Lenient)!;
        // Same order as for a request: read, validate, calculate. Won is read only after Calculate
        // has run.
        input.Validate();
        var calculator = new ExpeditionCalculator(input, _defs);
        calculator.Calculate(new CalculateParameters(new FightFactories(), false));
        return calculator.Won;
    }

    private bool Client(JsonObject request)
    {
        var seed = (int)request["Seed"]!;
        var row = _defs.ExpeditionStagesDefModel.GetDefinition((int)request["StageDefId"]!)!;
        ExpeditionFight.Run(_client.PlayerTeam(request), ExpeditionFight.Enemies(row, _defs, seed), row, seed, _defs, new FightFactories(), out var won);
        return won;
    }

    [Fact]
    public void Every_stage_seed_and_stored_health_gives_the_clients_outcome()
    {
        var outcomes = new List<bool>();
        foreach (var stage in new[] { 1, 2 })
        {
            foreach (var seed in new[] { 3, -40, 777 })
            {
                // Two stages, three seeds and these five pairs give 30 comparisons. A health of -1
                // is what the healthy squad of the next test sends.
                foreach (var (level, hp) in new[] { (1, -1.0), (10, -1.0), (20, -1.0), (20, 0.15), (30, 0.5) })
                {
                    var request = Request(seed, level, stage, hp);
                    var won = Client(request);
                    Assert.True(won == Server(request), $"stage {stage} seed {seed} level {level} hp {hp}");
                    outcomes.Add(won);
                }
            }
        }

        // Both outcomes must occur, because two paths that gave the same answer whatever the input
        // would also agree 30 times.
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }

    [Fact]
    public void Stored_hit_points_count_on_the_server_a_weakened_squad_loses_what_a_healthy_one_wins()
    {
        var healthy = Request(5, 20, 1, -1);
        var weakened = Request(5, 20, 1, 0.01);
        Assert.True(Server(healthy));
        Assert.False(Server(weakened));
        // Seed, level and stage equal those of the healthy squad, so the stored health alone turns
        // the win into a loss, and the client must lose as well.
        Assert.Equal(Client(weakened), Server(weakened));
    }
}
