using System.Text.Json.Nodes;
using Brix.Server.Definitions;
using Brix.Server.Hosting;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Unit;

public sealed class DefinitionsWarmUpTests : IDisposable
{
    private readonly FixtureRoot _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void The_newest_folder_with_a_version_name_is_warmed_and_an_empty_root_has_none()
    {
        var older = Directory.CreateDirectory(Path.Combine(_root.Root, "v0"));
        older.LastWriteTimeUtc = DateTime.UtcNow.AddDays(-1);
        Directory.CreateDirectory(Path.Combine(_root.Root, "not a version"));
        Assert.Equal(FixtureRoot.Version, DefinitionsWarmUp.NewestVersion(_root.Root));

        var empty = Directory.CreateDirectory(Path.Combine(_root.Root, "v1", "empty-root"));
        Assert.Null(DefinitionsWarmUp.NewestVersion(empty.FullName));
    }

    [Fact]
    public void The_warm_up_run_is_an_offline_run_of_the_versions_squad_that_climbs()
    {
        var model = new DefinitionsContainer(Path.Combine(_root.Root, FixtureRoot.Version)).DefinitionsModel;
        var answer = JsonNode.Parse(DefinitionsWarmUp.Calculate(model, DefinitionsWarmUp.Request(model, FixtureRoot.Version), CancellationToken.None))!;
        Assert.True(answer["Success"]!.GetValue<bool>(), answer.ToJsonString());
        var data = answer["Data"]!;
        Assert.NotEmpty(data["Checkpoints"]!.AsArray());
        Assert.True(data["Flow"]!.AsArray().Max(n => n!.GetValue<int>()) > 1, data.ToJsonString());
    }
}
