using System.Text.Json;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Server.Tests.Support;

/// <summary>
/// A definitions root in a temporary folder with one version, "v1": the built-in sheets of data/definitions
/// with the small fight sheets of fixture/server-sheets.json laid over them.
/// </summary>
public sealed class FixtureRoot : IDisposable
{
    public const string Version = "v1";

    public FixtureRoot()
    {
        Root = Path.Combine(Path.GetTempPath(), "brix-server-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(Root, Version);
        Directory.CreateDirectory(folder);
        var repo = RepoRoot();
        using var fixture = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixture", "server-sheets.json")));
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var text = fixture.RootElement.TryGetProperty(id, out var rows)
                ? "{\"" + id + "\":" + rows.GetRawText() + "}"
                : File.ReadAllText(Path.Combine(repo, "data", "definitions", id + ".json"));
            File.WriteAllText(Path.Combine(folder, id + ".json"), text);
        }
    }

    public string Root { get; }

    /// <summary>The same sheets loaded as the client loads them, for results to compare with.</summary>
    public DefinitionsModel LoadClientDefinitions() => LoadDefinitions(Path.Combine(Root, Version));

    /// <summary>The sheets of one version folder, loaded as the client loads them.</summary>
    public static DefinitionsModel LoadDefinitions(string folder, Func<string, string, string>? change = null)
    {
        var storage = new DefinitionStorage();
        var model = new DefinitionsModel(storage, false);
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            var text = File.ReadAllText(Path.Combine(folder, id + ".json"));
            storage.LoadFromJson(id, change == null ? text : change(id, text));
        }

        storage.AfterAllDownloaded();
        model.ParseAll();
        return model;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }

    public static string RepoRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
