using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.LocalBackend.Arena;

/// <summary>The game's own sheets for the backend's arena: read from a definitions folder as the game reads them.</summary>
public static class LocalDefinitions
{
    /// <summary>The nearest "data/definitions" above the working folder or the program's folder, or null.</summary>
    public static string? Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                var candidate = Path.Combine(folder.FullName, "data", "definitions");
                if (File.Exists(Path.Combine(candidate, "Arenas.json")))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>Every sheet of the folder; a missing or broken sheet fails here, before the backend serves anything.</summary>
    public static DefinitionsModel Load(string folder)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            storage.LoadFromJson(id, File.ReadAllText(Path.Combine(folder, id + ".json")));
        }

        storage.AfterAllDownloaded();
        return definitions;
    }
}
