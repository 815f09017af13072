/*
 * Runs the backend as a separate process on a temporary state folder, kills it in the middle of a
 * stream of logins and reads the folder back. Eight clients write each answered device and its
 * player id to one shared dictionary. The order matters: the backend must answer discovery first,
 * 200 logins must be answered, the process must be gone before the clients are stopped, and only
 * then is the dictionary compared with the stored state.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Brix.LocalBackend.State;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>What the backend acknowledged is kept when its process is killed without a chance to save.</summary>
public sealed class KilledBackendTests : IDisposable
{
    private readonly string _state = Directory.CreateTempSubdirectory("brix-backend-killed-").FullName;

    public void Dispose() => Directory.Delete(_state, true);

    [Fact]
    public async Task Every_login_answered_before_a_kill_9_is_there_after_a_restart()
    {
        // On Windows the test returns here and passes without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Chosen before the start, because the same number goes to the process as an argument and
        // into the client's base address.
        var port = LocalBackendProgramCases.BackendStartTests.FreePort();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Brix.LocalBackend.dll"), "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--state", _state })
        {
            start.ArgumentList.Add(a);
        }

        var answered = new ConcurrentDictionary<string, int>();
        using var process = Process.Start(start)!;
        try
        {
            // Both redirected streams are drained without waiting; if nobody read them, a full
            // pipe could block the backend in the middle of the test.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            using var http = new HttpClient { BaseAddress = new Uri("http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
            await OpenAsync(http, process);

            // Eight games log in side by side; the process is killed while logins are still on their way.
            using var stop = new CancellationTokenSource();
            var clients = Enumerable.Range(0, 8).Select(c => Task.Run(async () =>
            {
                for (var i = 0; !stop.IsCancellationRequested; i++)
                {
                    // Client and round together make the name unique: the fifth login of client 3
                    // is "device-3-4", so no login repeats a device.
                    var device = "device-" + c.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    try
                    {
                        using var body = new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"" + device + "\"}");
                        using var answer = await http.PostAsync(new Uri("/login", UriKind.Relative), body);
                        var data = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["Data"]!;
                        // Reached only once the whole answer is read and parsed, so a login cut
                        // off by the kill is not expected in the state.
                        answered[device] = int.Parse(data["PlayerId"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture);
                    }
                    catch (Exception e) when (e is HttpRequestException or IOException or System.Text.Json.JsonException or TaskCanceledException)
                    {
                        // Once the process is dead the open requests fail, which ends this client
                        // normally instead of failing the test in WhenAll.
                        return;
                    }
                }
            })).ToList();
            while (answered.Count < 200)
            {
                await Task.Delay(5);
            }

            // On Unix this sends SIGKILL, which the process cannot catch, so no shutdown code gets
            // to save. The clients are stopped only afterwards, to keep logins on their way at
            // this moment.
            process.Kill();
            await process.WaitForExitAsync();
            stop.Cancel();
            await Task.WhenAll(clients);
        }
        finally
        {
            // Covers a failure before the kill above, so no backend is left running on the port
            // and the folder.
            if (!process.HasExited)
            {
                process.Kill(true);
            }
        }

        var kept = LocalStateDatabase.Read(_state).State!;
        // Checked in one direction only: the state may also hold devices whose login was stored
        // but whose answer never arrived.
        Assert.All(answered, a => Assert.Equal(a.Value, kept.DevicePlayers.GetValueOrDefault(a.Key)));
        Assert.True(answered.Count >= 200);
    }

    /// <summary>
    /// Asks for discovery every 50 ms until it succeeds. A refused connection only means that the
    /// backend is not listening yet; the wait fails after 90 seconds, or sooner if the process has
    /// exited.
    /// </summary>
    private static async Task OpenAsync(HttpClient http, Process process)
    {
        var until = DateTime.UtcNow.AddSeconds(90);
        while (DateTime.UtcNow < until && !process.HasExited)
        {
            try
            {
                using var answer = await http.GetAsync(new Uri("/discovery", UriKind.Relative));
                if (answer.IsSuccessStatusCode)
                {
                    return;
                }
            }
            catch (HttpRequestException)
            {
            }

            await Task.Delay(50);
        }

        Assert.Fail("The backend did not open");
    }
}
