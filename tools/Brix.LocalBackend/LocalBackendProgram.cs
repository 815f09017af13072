using System.Globalization;
using System.Runtime.InteropServices;
using Brix.LocalBackend.State;

namespace Brix.LocalBackend;

/// <summary>Runs the local backend by hand until Ctrl+C or SIGTERM.</summary>
public static class LocalBackendProgram
{
    public const int DefaultPort = 5280;

    public static async Task<int> Main(string[] args)
    {
        if (!TryReadArguments(args, out var port, out var folder, out var clockStart, out var startProfile))
        {
            await Console.Error.WriteLineAsync("usage: Brix.LocalBackend [--port N] [--state FOLDER | --in-memory] [--clock yyyy-MM-ddTHH:mm:ssZ] [--start PROFILE]   (N from 1 to 65535, default "
                + DefaultPort + "; the state folder defaults to " + LocalStateFile.DefaultFolder() + "; the clock defaults to now; PROFILE is the id of the"
                + " \"Start\" row new players get, default the first, \"late\" for a player deep in the game)");
            return 2;
        }

        // A stop asked for while the backend is still starting is kept and acted on once it has started.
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

        // It listens at once but serves nothing until the sheets and the kept state are in: a login answered
        // before would be lost and its player id handed out again.
        await using var backend = await LocalGameBackend.StartAsync(port, open: false);
        // Run by hand the backend keeps the wall clock, so timed events, tickets and leagues run as they would online;
        // a clock start moves it to another day (an event's window, a season's end) and it runs on from there.
        var shift = clockStart is { } start ? start - WholeSeconds(DateTime.UtcNow) : TimeSpan.Zero;
        backend.ServerTime = WholeSeconds(DateTime.UtcNow) + shift;
        backend.IssueRealtimeCredentials = true;
        // The sheets are looked for above the working folder and the program's folder alike: started from anywhere
        // else a new player would get no start profile, so no heroes and an empty campaign squad.
        var sheetsFolder = Arena.LocalDefinitions.Find();
        backend.Definitions = sheetsFolder == null ? null : ShippedDefinitions(sheetsFolder);
        // A player run by hand starts new, with the start profile the offline game gives: the backend runs no
        // game commands, so it has no other progress to hand back.
        backend.InitialGroups.Clear();
        if (backend.Definitions is { } sheets && sheets.StartDefModel.GetDefinitions().Count > 0)
        {
            try
            {
                backend.EnableStartProfile(sheets, startProfile);
            }
            catch (InvalidDataException e)
            {
                await Console.Error.WriteLineAsync(e.Message);
                return 2;
            }
        }
        else
        {
            await Console.Error.WriteLineAsync("No start profile in the sheets: new players start with no heroes and no squad.");
        }

        if (sheetsFolder is { } definitions)
        {
            var loaded = Arena.LocalDefinitions.Load(definitions);
            backend.EnableArena(loaded);
            backend.EnableEventTower(loaded);
            backend.EnableBosses(loaded);
        }
        else
        {
            await Console.Error.WriteLineAsync("No data/definitions folder found above the working folder: the arena, the event towers and the boss events are off.");
        }

        if (folder != InMemory)
        {
            try
            {
                backend.KeepStateIn(folder ?? LocalStateFile.DefaultFolder());
            }
            catch (InvalidDataException e)
            {
                await Console.Error.WriteLineAsync(e.Message);
                return 1;
            }

            await Console.Out.WriteLineAsync("State kept in " + backend.StateDatabase!.Path);
        }

        await backend.World.WriteChatAsync(backend.Realtime, LocalGameBackend.ChatEnvironment);
        backend.Open();
        await Console.Out.WriteLineAsync("Local backend on " + backend.BaseUrl + ", discovery at " + backend.DiscoveryUrl + ", server time "
            + backend.ServerTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + ". Ctrl+C or SIGTERM stops it.");
        using var clock = new PeriodicTimer(TimeSpan.FromSeconds(1));
        var ticking = Task.Run(async () =>
        {
            while (await clock.WaitForNextTickAsync())
            {
                backend.ServerTime = WholeSeconds(DateTime.UtcNow) + shift;
            }
        });
        await stopped.Task;
        clock.Dispose();
        await ticking;
        backend.SaveState();
        return 0;
    }

    private static DateTime WholeSeconds(DateTime time) => new(time.Ticks - (time.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);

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

    /// <summary>The state folder read for "--in-memory": nothing is kept.</summary>
    public const string InMemory = "";

    public static bool TryReadPort(IReadOnlyList<string> args, out int port) => TryReadArguments(args, out port, out _, out _, out _);

    public static bool TryReadArguments(IReadOnlyList<string> args, out int port, out string? stateFolder) => TryReadArguments(args, out port, out stateFolder, out _, out _);

    public static bool TryReadArguments(IReadOnlyList<string> args, out int port, out string? stateFolder, out DateTime? clockStart) =>
        TryReadArguments(args, out port, out stateFolder, out clockStart, out _);

    /// <summary>
    /// "--port N", "--state FOLDER" and "--in-memory", "--clock TIME" (UTC, whole seconds), "--start PROFILE", each at
    /// most once; a null folder is the default one, a null clock start is now, a null profile the sheet's first.
    /// </summary>
    public static bool TryReadArguments(IReadOnlyList<string> args, out int port, out string? stateFolder, out DateTime? clockStart, out string? startProfile)
    {
        port = DefaultPort;
        stateFolder = null;
        clockStart = null;
        startProfile = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name == "--in-memory" ? "--state" : name))
            {
                return false;
            }

            if (name == "--in-memory")
            {
                stateFolder = InMemory;
                continue;
            }

            if (i + 1 >= args.Count)
            {
                return false;
            }

            var value = args[++i];
            if (name == "--port")
            {
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is <= 0 or > 65535)
                {
                    port = 0;
                    return false;
                }
            }
            else if (name == "--start" && value.Length > 0)
            {
                startProfile = value;
            }
            else if (name == "--state" && value.Length > 0)
            {
                stateFolder = value;
            }
            else if (name == "--clock" && DateTime.TryParseExact(value, "yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture,
                         DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
            {
                clockStart = start;
            }
            else
            {
                return false;
            }
        }

        return true;
    }
}
