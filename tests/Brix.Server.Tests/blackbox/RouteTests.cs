/*
 * Posts fixture requests to a running server and checks the shape of the answers, and in a few
 * cases their values. The tests share the one server of the class fixture, so each builds its own
 * request from Requests and relies on no state left by another. Member names are compared as
 * ordered sequences, so a reordered, missing or added member fails just like a wrong one.
 */
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>Every calculation route of the running server answers, in the member order the backend reads.</summary>
public sealed class RouteTests : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Order matters here: the names are compared one by one with the answer's members as they were
    /// written.
    /// </summary>
    private static readonly string[] Envelope = ["Success", "Data", "DefinitionLoadTime", "ModelLoadTime", "CalculationTime"];
    private readonly ServerFixture _f;

    public RouteTests(ServerFixture f) => _f = f;

    /// <summary>
    /// Each row holds a route, the members it needs on top of a plain squad request, and the
    /// members expected in Data, in order. The expedition row expects an empty Data object, not a
    /// missing one.
    /// </summary>
    public static TheoryData<string, string, string[]> Routes() => new()
    {
        { "campaign", """{"StageDefId":2}""", ["Won"] },
        { "dungeon", """{"StageDefId":1,"IsHeroic":false,"DungeonType":"Fire"}""", ["Won"] },
        { "tower", """{"StageDefId":1,"IsSquadBoosted":true}""", ["Won"] },
        { "event_tower", """{"StageDefId":1}""", ["Won"] },
        { "event_boss", """{"BossFightDefId":1,"BossDamageDone":500}""", ["DamageDone", "WasDefeated"] },
        { "guild_dungeon", """{"BossFightDefId":1,"BossDamageDone":0}""", ["DamageDone", "WasDefeated"] },
        { "expedition", """{"StageDefId":1,"Anomalies":["a1"],"Blessings":["b1"]}""", [] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task A_squad_route_answers_its_record_inside_the_five_member_envelope(string route, string extra, string[] dataMembers)
    {
        var request = Requests.Squad(7);
        foreach ((var key, var value) in JsonNode.Parse(extra)!.AsObject())
        {
            // A JsonNode can have only one parent, so a value still held by the parsed extra
            // object must be cloned before the request can take it. A JSON null arrives as a C#
            // null and is stored as such.
            request[key] = value?.DeepClone();
        }

        var answer = await _f.PostOkAsync("/" + route, request);
        Assert.Equal(Envelope, answer.Select(p => p.Key).ToArray());
        Assert.True((bool)answer["Success"]!);
        Assert.Equal(dataMembers, answer["Data"]!.AsObject().Select(p => p.Key).ToArray());
    }

    [Fact]
    public async Task Arena_answers_two_members_with_the_times_inside_data()
    {
        var answer = await _f.PostOkAsync("/arena", Arena(3));
        Assert.Equal(["Success", "Data"], answer.Select(p => p.Key).ToArray());
        // Unlike the squad routes, the three times sit beside the outcome in Data, so the shared
        // envelope does not apply.
        Assert.Equal(["OffenseWon", "DefinitionLoadTime", "ModelLoadTime", "CalculationTime"], answer["Data"]!.AsObject().Select(p => p.Key).ToArray());
    }

    /// <summary>
    /// Both spellings reach the server's base path, with and without the slash.
    /// </summary>
    [Theory]
    [InlineData("/")]
    [InlineData("")]
    public async Task The_base_path_answers_the_legacy_offline_calculation_directly(string path)
    {
        var request = Requests.Offline(5, 1).With("OfflineSeconds", 60);
        var answer = await _f.PostOkAsync(path, request);
        Assert.Equal(["Success", "Data"], answer.Select(p => p.Key).ToArray());
        var data = answer["Data"]!.AsObject();
        Assert.Equal(["ActualStage", "MaxStagePerFight", "StagesWon", "StagesLost", "Stages", "Flow", "IsFullyCalculated", "DefinitionLoadTime", "ModelLoadTime", "CalculationTime"], data.Select(p => p.Key).ToArray());
        Assert.True((bool)data["IsFullyCalculated"]!);
        Assert.NotEmpty(data["Flow"]!.AsArray());
    }

    [Fact]
    public async Task The_same_request_gives_the_same_answer_but_for_the_times()
    {
        var first = await _f.PostOkAsync("/event_boss", Requests.Squad(99).With("BossFightDefId", 1));
        var second = await _f.PostOkAsync("/event_boss", Requests.Squad(99).With("BossFightDefId", 1));
        // Only Data is compared, because the times lie outside it in the envelope and differ from
        // run to run.
        Assert.Equal(first["Data"]!.ToJsonString(), second["Data"]!.ToJsonString());
    }

    [Fact]
    public async Task Inputs_are_read_in_any_letter_case_and_unknown_members_are_ignored()
    {
        var request = Requests.Squad(7).With("stagedefid", 2).With("SomethingNew", 1);
        // The value is cloned under the lower-case name before the exact name is removed, so the
        // request carries the version once, only in the other case.
        request["definitionsversion"] = request["DefinitionsVersion"]!.DeepClone();
        request.Remove("DefinitionsVersion");
        var lower = await _f.PostOkAsync("/campaign", request);
        var exact = await _f.PostOkAsync("/campaign", Requests.Squad(7).With("StageDefId", 2));
        Assert.Equal(exact["Data"]!.ToJsonString(), lower["Data"]!.ToJsonString());
    }

    [Fact]
    public async Task A_squad_without_heroes_loses_the_stage()
    {
        // Heroes and slots are both emptied, so that no slot still points to a hero instance that
        // the request lacks.
        var request = Requests.Squad(7).With("StageDefId", 2).With("Heroes", new JsonArray());
        request["Squad"]!["Slots"] = new JsonArray();
        var answer = await _f.PostOkAsync("/campaign", request);
        Assert.False((bool)answer["Data"]!["Won"]!);
    }

    /// <summary>
    /// Builds two sides from two squad requests: heroes 1 and 3 attack, heroes 2, 4 and 5 defend.
    /// Instance ids count from 11 on both sides, so they repeat and only have meaning within their
    /// own side. Here a side's Squad is the slot array itself, not an object with Slots. The parts
    /// are cloned because they still belong to the squad requests.
    /// </summary>
    internal static JsonObject Arena(int seed)
    {
        var offense = Requests.Squad(seed, 10, 1, 3);
        var defense = Requests.Squad(seed, 10, 2, 4, 5);
        JsonObject Side(JsonObject s, int id) => new()
        {
            ["Id"] = id,
            ["Squad"] = s["Squad"]!["Slots"]!.DeepClone(),
            ["Heroes"] = s["Heroes"]!.DeepClone(),
            ["Weapons"] = s["Weapons"]!.DeepClone(),
        };

        return new JsonObject
        {
            ["DefinitionsVersion"] = FixtureRoot.Version,
            ["Seed"] = seed,
            ["ArenaDefId"] = "arena1",
            ["OffensePlayerId"] = 1,
            ["DefensePlayerId"] = 2,
            ["Offense"] = Side(offense, 1),
            ["Defense"] = Side(defense, 2),
        };
    }
}
