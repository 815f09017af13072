using System.Globalization;
using System.Runtime.InteropServices;

namespace Brix.LocalBackend;

/// <summary>Runs the local backend by hand until Ctrl+C or SIGTERM.</summary>
public static class LocalBackendProgram
{
    public const int DefaultPort = 5280;

    public static async Task<int> Main(string[] args)
    {
        if (!TryReadPort(args, out var port))
        {
            await Console.Error.WriteLineAsync("usage: Brix.LocalBackend [--port N]   (N from 1 to 65535, default " + DefaultPort + ")");
            return 2;
        }

        await using var backend = await LocalGameBackend.StartAsync(port);
        backend.IssueRealtimeCredentials = true;
        backend.Definitions = ShippedDefinitions(Path.Combine("data", "definitions"));
        // A player run by hand starts new, with the start profile the offline game gives: the backend runs no
        // game commands, so it has no other progress to hand back.
        backend.InitialGroups.Clear();
        if (backend.Definitions is { } sheets && sheets.StartDefModel.GetDefinitions().Count > 0)
        {
            backend.EnableStartProfile(sheets);
        }
        if (Arena.LocalDefinitions.Find() is { } definitions)
        {
            var loaded = Arena.LocalDefinitions.Load(definitions);
            backend.EnableArena(loaded);
            backend.EnableEventTower(loaded);
        }
        else
        {
            await Console.Error.WriteLineAsync("No data/definitions folder found above the working folder: the arena and the event towers are off.");
        }

        await backend.World.WriteChatAsync(backend.Realtime, LocalGameBackend.ChatEnvironment);
        await Console.Out.WriteLineAsync("Local backend on " + backend.BaseUrl + ", discovery at " + backend.DiscoveryUrl + ". Ctrl+C or SIGTERM stops it.");
        var stopped = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stopped.TrySetResult();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        });
        await stopped.Task;
        return 0;
    }

    /// <summary>The game's sheets when the backend runs from the repository, so guild levels and quests follow them; none elsewhere.</summary>
    public static QuillMoor.Game.DefinitionsModel? ShippedDefinitions(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        var storage = new QuillMoor.BrixApplication.DefinitionStorage();
        var definitions = new QuillMoor.Game.DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<QuillMoor.Game.DefinitionId>())
        {
            var file = Path.Combine(folder, id + ".json");
            storage.LoadFromJson(id, File.Exists(file) ? File.ReadAllText(file) : "{\"" + id + "\":[]}");
        }

        storage.AfterAllDownloaded();
        return definitions;
    }

    public static bool TryReadPort(IReadOnlyList<string> args, out int port)
    {
        port = DefaultPort;
        if (args.Count == 0)
        {
            return true;
        }

        return args.Count == 2 && args[0] == "--port"
            && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and <= 65535;
    }
}
