/*
 * Builds an OfflineProgressServerTester from a JSON settings file and runs it. Load reads the
 * settings and all input files into memory, with Seconds and Count checking the numbers. RunAsync
 * calls Load outside its try block, so bad settings reach the caller as exceptions, while failed
 * or timed-out sends become the return value 1.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brix.Server.Tester;

/// <summary>
/// The tester's settings file: delays, batch and test counts, and the offline input files it posts (paths relative
/// to the settings file). A bad file is refused with what is wrong; nothing is sent then.
/// </summary>
public static class OfflineProgressTesterScene
{
    public const string Argument = "--offline-tester";

    public static OfflineProgressServerTester Load(string settingsPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(settingsPath);
        if (!File.Exists(settingsPath))
        {
            throw new ArgumentException("tester settings not found: " + settingsPath);
        }

        JsonObject settings;
        try
        {
            // Valid JSON of another kind, such as an array, ends in the ArgumentException here,
            // which the JsonException handler below does not catch.
            settings = JsonNode.Parse(File.ReadAllText(settingsPath)) as JsonObject ?? throw new ArgumentException("tester settings are not a JSON object: " + settingsPath);
        }
        catch (JsonException e)
        {
            throw new ArgumentException("tester settings are not readable JSON: " + e.Message, e);
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(settingsPath))!;
        // A TestInput that is absent or not an array counts as an empty list and is refused by the
        // next check.
        var inputs = (settings["TestInput"] as JsonArray ?? []).Select(n => (string?)n ?? "").ToList();
        if (inputs.Count == 0)
        {
            throw new ArgumentException("tester settings name no TestInput files");
        }

        // Path.Combine keeps an absolute input path as it is. ToList forces the reads now, so a
        // missing file fails in Load and not during the run.
        var texts = inputs.Select(p => Path.Combine(folder, p)).Select(p => File.Exists(p) ? File.ReadAllText(p) : throw new ArgumentException("tester input not found: " + p)).ToList();
        return new OfflineProgressServerTester
        {
            IsActive = (bool?)settings["IsActive"] ?? true,
            StartDelay = Seconds(settings, "StartDelay"),
            BatchCount = Count(settings, "BatchCount"),
            BatchDelay = Seconds(settings, "BatchDelay"),
            TestCount = Count(settings, "TestCount"),
            TestDelay = Seconds(settings, "TestDelay"),
            TestInput = texts,
        };
    }

    /// <summary>Runs the loaded tester against the loopback server, its lines on the console; 1 when a send failed.</summary>
    public static async Task<int> RunAsync(string settingsPath, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var tester = Load(settingsPath);
        // HttpClient's default limit of 100 seconds would cut off long calculations; this one
        // allows 100 minutes.
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(6000) };
        try
        {
            await tester.RunAsync(client, output.WriteLine, errors.WriteLine, CancellationToken.None).ConfigureAwait(false);
            return 0;
        }
        catch (HttpRequestException)
        {
            // Reached when a request gets no proper reply; an error status alone does not throw in
            // PostAsync and leaves the result 0.
            return 1;
        }
        catch (TaskCanceledException)
        {
            // No cancellation token is in play, so this is how HttpClient reports its timeout.
            return 1;
        }
    }

    private static float Seconds(JsonObject settings, string name)
    {
        var value = (float?)settings[name] ?? 0;
        // The finite check refuses numbers too large for a float, such as 1e39, which would pass
        // the first test as infinity.
        return value >= 0 && float.IsFinite(value) ? value : throw new ArgumentException(name + " must be a number of seconds of at least 0");
    }

    private static int Count(JsonObject settings, string name)
    {
        // An absent count becomes 0, and with BatchCount 0 the schedule is empty, so the run sends
        // nothing and returns 0.
        var value = (int?)settings[name] ?? 0;
        return value >= 0 ? value : throw new ArgumentException(name + " must be a whole number of at least 0");
    }
}
