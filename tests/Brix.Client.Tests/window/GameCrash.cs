using System.Text.Json;

namespace Brix.Client.Tests.Window;

/// <summary>
/// Says what happened to a game process that ended badly: the signal that killed it and, from the runtime's
/// crash report, the frames of the thread that crashed. Native crashes print nothing, so without this a
/// failed window test shows only an exit code.
/// </summary>
internal sealed class GameCrash
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-crash").FullName;

    /// <summary>The environment that makes the runtime write a crash report (and a small dump) into the folder.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["DOTNET_DbgEnableMiniDump"] = "1",
        ["DOTNET_DbgMiniDumpType"] = "1",
        ["DOTNET_EnableCrashReport"] = "1",
        ["DOTNET_DbgMiniDumpName"] = Path.Combine(_folder, "game.%p"),
    };

    /// <summary>One line on how the process ended, with the crashed thread's frames when the runtime wrote them.</summary>
    public string Describe(int exitCode)
    {
        // The runtime reports a process killed by a signal as 128 plus the signal number.
        var how = exitCode > 128 ? $"killed by signal {exitCode - 128}{SignalName(exitCode - 128)}" : $"exit code {exitCode}";
        var report = Directory.GetFiles(_folder, "*.crashreport.json").FirstOrDefault();
        return report == null ? how : how + "; crashed thread: " + CrashedFrames(report);
    }

    /// <summary>Removes the folder with any dump in it.</summary>
    public void Clean() => Directory.Delete(_folder, true);

    private static string SignalName(int signal) => signal switch
    {
        6 => " (SIGABRT)",
        9 => " (SIGKILL)",
        11 => " (SIGSEGV, a crash in native code)",
        _ => "",
    };

    private static string CrashedFrames(string report)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var thread = json.RootElement.GetProperty("payload").GetProperty("threads").EnumerateArray()
                .FirstOrDefault(t => t.TryGetProperty("crashed", out var c) && c.GetBoolean());
            if (thread.ValueKind != JsonValueKind.Object)
            {
                return "not in the report " + report;
            }

            var frames = thread.GetProperty("stack_frames").EnumerateArray()
                .Select(f => Name(f, "method_name") ?? Name(f, "unmanaged_name") ?? Name(f, "native_module") ?? "?")
                .Where(n => n is not "libcoreclr.so")
                .Take(12);
            return string.Join(" < ", frames) + " (report " + report + ")";
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or IOException or InvalidOperationException)
        {
            return "the report " + report + " cannot be read: " + e.Message;
        }
    }

    private static string? Name(JsonElement frame, string member) =>
        frame.TryGetProperty(member, out var value) && value.GetString() is { Length: > 0 } text ? text : null;
}
