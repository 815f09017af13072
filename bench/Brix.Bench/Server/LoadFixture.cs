using System.Text.Json;
using QuillMoor.Game;

namespace Brix.Bench.Server;

/// <summary>A temporary definitions root (version "v1"): the built-in sheets with the server tests' fight sheets over them.</summary>
internal sealed class LoadFixture : IDisposable
{
    public LoadFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "brix-load-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(Root, "v1");
        Directory.CreateDirectory(folder);
        var repo = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repo, "Brix.slnx")))
        {
            repo = Path.GetDirectoryName(repo) ?? throw new DirectoryNotFoundException("repository root not found");
        }

        using var sheets = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Server", "server-sheets.json")));
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var text = sheets.RootElement.TryGetProperty(id, out var rows)
                ? "{\"" + id + "\":" + rows.GetRawText() + "}"
                : File.ReadAllText(Path.Combine(repo, "data", "definitions", id + ".json"));
            File.WriteAllText(Path.Combine(folder, id + ".json"), text);
        }
    }

    public string Root { get; }

    public static string Squad(int seed, string extra) =>
        "{\"DefinitionsVersion\":\"v1\",\"Seed\":" + seed + "," + extra
        + ",\"Squad\":{\"Slots\":[{\"SlotDefId\":2,\"HeroInstId\":11},{\"SlotDefId\":1,\"HeroInstId\":12},{\"SlotDefId\":3,\"HeroInstId\":13}]}"
        + ",\"Heroes\":[{\"InstId\":11,\"DefId\":1,\"Level\":20,\"Stars\":1,\"Equipment\":{\"WeaponId\":0}},{\"InstId\":12,\"DefId\":3,\"Level\":20,\"Stars\":1,\"Equipment\":{\"WeaponId\":0}},{\"InstId\":13,\"DefId\":4,\"Level\":10,\"Stars\":1,\"Equipment\":{\"WeaponId\":0}}]"
        + ",\"Weapons\":[]}";

    public static string Offline(int seed, int id) => Squad(seed,
        "\"CalculationId\":" + id + ",\"MaxCalculationDuration\":60,\"StopAtCheckpoint\":3,\"LootTimeLeft\":300,"
        + "\"Player\":{\"Id\":" + (1000 + id) + ",\"Level\":1},\"Campaign\":{\"Stage\":1,\"MaxStage\":6}");

    public void Dispose() => Directory.Delete(Root, true);
}
