/*
 * Exercises the local backend at its start, once inside the test process and once as a separate
 * process. The first test starts it closed, sees a request refused, then opens it and sees the
 * same request served. The second launches the backend program on a free port, sends it a
 * termination signal as soon as the port accepts a connection, and expects a normal exit. The
 * helpers at the end find the port and the working directory for that process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brix.LocalBackend;

namespace Brix.Online.Tests.LocalBackendProgramCases;

/// <summary>The backend serves nothing before its state is in, and a stop asked for during its start is not lost.</summary>
public sealed class BackendStartTests
{
    [Fact]
    public async Task A_backend_started_closed_answers_503_until_it_is_opened()
    {
        await using var backend = await LocalGameBackend.StartAsync(open: false);
        using var http = new HttpClient();
        using (var early = await http.GetAsync(backend.BaseUrl + "/discovery"))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, early.StatusCode);
            Assert.Contains("The backend is starting", await early.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }

        // A request turned away while the backend is closed is not recorded either.
        Assert.Empty(backend.Requests);
        backend.Open();
        using var served = await http.GetAsync(backend.BaseUrl + "/discovery");
        Assert.Equal(HttpStatusCode.OK, served.StatusCode);
    }

    [Fact]
    public async Task A_sigterm_while_the_backend_starts_stops_it()
    {
        // The signal is sent with the kill command, which Windows does not have, so there the test
        // returns without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var port = FreePort();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepositoryRoot() };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Brix.LocalBackend.dll"), "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--in-memory" })
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        try
        {
            // Both redirected streams are read in the background, because a child process blocks
            // once a pipe that nobody reads is full.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();

            // As soon as it listens (it may still be loading its sheets) it is told to stop.
            var until = DateTime.UtcNow.AddSeconds(60);
            // Polls every 20 ms and also ends when the process exits early or 60 seconds pass, so
            // a failed start cannot hang the loop.
            while (!Listening(port) && !process.HasExited && DateTime.UtcNow < until)
            {
                await Task.Delay(20);
            }

            using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            // If the process ignores the signal, the wait is cancelled after 60 seconds and
            // throws, and the finally block kills what is left.
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(wait.Token);
            Assert.Equal(0, process.ExitCode);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(true);
            }
        }
    }

    /// <summary>
    /// A refused connection means that nothing listens yet; a successful one is closed at once, as
    /// only the answer matters.
    /// </summary>
    private static bool Listening(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    internal static int FreePort()
    {
        // Port 0 lets the system choose a free port, whose number can be read only after Start and
        // before Stop.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds Brix.slnx, and falls back to the
    /// output folder when no parent does.
    /// </summary>
    internal static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? AppContext.BaseDirectory;
    }
}
