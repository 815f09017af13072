using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brix.Server.Tests.Support;

/// <summary>The real server program started on a free loopback port; stopped (with its children) on dispose.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    public ServerProcess(string definitionsRoot, int maxConcurrent, string responseEndpoint, params string[] extra)
        : this(definitionsRoot, maxConcurrent, responseEndpoint, null, extra)
    {
    }

    /// <summary>Starts the server; <paramref name="whileStarting"/> is given its base address as soon as the process runs, before it reports itself listening.</summary>
    public ServerProcess(string definitionsRoot, int maxConcurrent, string responseEndpoint, Action<Uri>? whileStarting, params string[] extra)
    {
        // A port is only known to be free when it is picked: another program may bind it before the server does.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            BaseAddress = "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture) + "/";
            _process = Start(definitionsRoot, maxConcurrent, responseEndpoint, extra);
            whileStarting?.Invoke(new Uri(BaseAddress));
            var ready = Task.Run(ReadUntilListening);
            if (ready.Wait(Patience.Limit) && ready.Result != null)
            {
                break;
            }

            StopProcess();
            if (attempt < 3 && Errors.Contains("address already in use", StringComparison.OrdinalIgnoreCase))
            {
                lock (_errors)
                {
                    _errors.Clear();
                }

                continue;
            }

            throw new InvalidOperationException("server did not start: " + Errors);
        }

        Client = new HttpClient { BaseAddress = new Uri(BaseAddress), Timeout = Patience.Limit };
    }

    public int Port { get; }

    public string BaseAddress { get; }

    public HttpClient Client { get; } = null!;

    public bool HasExited => _process.HasExited;

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Sends the stop signal an orchestrator sends (SIGTERM) and waits for the exit code.</summary>
    public async Task<int> StopWithSignalAsync()
    {
        using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync();
        }

        using var cts = new CancellationTokenSource(Patience.Limit);
        await _process.WaitForExitAsync(cts.Token);
        return _process.ExitCode;
    }

    public void Dispose()
    {
        Client?.Dispose();
        StopProcess();
    }

    private Process Start(string definitionsRoot, int maxConcurrent, string responseEndpoint, string[] extra)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brix.Server.dll"));
        start.ArgumentList.Add(BaseAddress);
        start.ArgumentList.Add(definitionsRoot);
        start.ArgumentList.Add(maxConcurrent.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(responseEndpoint);
        foreach (var argument in extra)
        {
            start.ArgumentList.Add(argument);
        }

        // The warm-up holds readiness for up to its limit; only the tests that are about it (they name it) wait for it.
        if (!extra.Contains("--warm-up"))
        {
            start.ArgumentList.Add("--warm-up");
            start.ArgumentList.Add("0");
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) =>
        {
            lock (_errors)
            {
                _errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        return process;
    }

    // Ends the server and waits until its error output is read to the end.
    private void StopProcess()
    {
        if (!_process.HasExited)
        {
            _process.Kill(true);
        }

        if (_process.WaitForExit(10000))
        {
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private string? ReadUntilListening()
    {
        string? line;
        while ((line = _process.StandardOutput.ReadLine()) != null)
        {
            if (line.Contains("listening on", StringComparison.Ordinal))
            {
                // Keep draining so a full pipe never blocks the server.
                _ = _process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
                return line;
            }
        }

        return null;
    }
}
