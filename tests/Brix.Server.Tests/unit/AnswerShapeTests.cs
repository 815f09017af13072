/*
 * Pins the server's wire format without starting a server: the text of success and error answers,
 * how an enum is read, which paths name a route and how a squad without heroes is parsed. Answers
 * are compared as whole strings, so a changed property order or a dropped null fails too.
 */
using System.Text.Json;
using Brix.Server.Hosting;
using Brix.Server.Inputs;
using Brix.Server.Outputs;

namespace Brix.Server.Tests.Unit;

public sealed class AnswerShapeTests
{
    [Fact]
    public void An_expedition_answer_has_empty_data()
    {
        var envelope = new OutputEnvelope<ExpeditionOutput>(new ExpeditionOutput());
        envelope.SetDefinitionsLoadTime(4);
        envelope.SetModelLoadTime(5);
        envelope.SetCalculationTime(6);
        Assert.Equal("""{"Success":true,"Data":{},"DefinitionLoadTime":4,"ModelLoadTime":5,"CalculationTime":6}""", envelope.ToJsonString());
    }

    [Fact]
    public void The_error_answer_always_carries_code_100()
    {
        Assert.Equal("""{"Success":false,"Error":{"Message":"bad","Code":100,"Trace":null}}""", ErrorOutputEnvelope.ForMessage("bad"));
    }

    [Theory]
    [InlineData("\"Fire\"", DungeonType.Fire)]
    [InlineData("4", DungeonType.SunMoon)]
    [InlineData("\"metal\"", DungeonType.Metal)]
    public void Enumerations_are_read_by_number_or_name(string value, DungeonType expected)
    {
        var input = JsonSerializer.Deserialize<DungeonServerInput>("{\"dungeontype\":" + value + "}", ServerJson.Read)!;
        Assert.Equal(expected, input.DungeonType);
    }

    [Theory]
    [InlineData("/campaign", "campaign")]
    [InlineData("/", "")]
    [InlineData("", "")]
    [InlineData("/guild_dungeon", "guild_dungeon")]
    [InlineData("/metrics", null)]
    [InlineData("/campaign/", null)]
    [InlineData("/CAMPAIGN", null)]
    [InlineData("//", null)]
    public void Paths_route_exactly(string path, string? route)
    {
        // Null means no route, while the empty string is the route of both "/" and "". One leading
        // slash is dropped and the rest must match exactly, so a trailing slash, a second slash or
        // other casing gives null.
        Assert.Equal(route, ServerInputFactory.GetRoute(path));
    }

    [Fact]
    public void A_missing_heroes_list_is_an_empty_squad()
    {
        var o = Support.Requests.Squad(1);
        o.Remove("Heroes");
        var input = (CampaignServerInput)ServerInputFactory.GetServerInput(o.ToJsonString(), "campaign");
        Assert.Empty(input.Heroes!);
    }
}
