using System.Diagnostics;

namespace Brix.Client.Tests.Window;

/// <summary>Runs the built game in its own process (raylib holds one window per process) and collects its output.</summary>
internal static class GameProcess
{
    /// <summary>How long a game may take to start or finish: far beyond a slow start on a loaded machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output) Run(params string[] args)
    {
        using var process = Start(args, out var output);
        return (Wait(process, output), Text(output));
    }

    /// <summary>Runs the game as if no display existed.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(params string[] args)
    {
        using var process = Start(args, out var output, withoutDisplay: true);
        return (Wait(process, output), Text(output));
    }

    public static Process Start(string[] args, out System.Text.StringBuilder output, bool withoutDisplay = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ClientProgram).Assembly.Location);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        var process = new Process { StartInfo = start };
        var text = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) => { lock (text) { text.AppendLine(e.Data); } };
        process.ErrorDataReceived += (_, e) => { lock (text) { text.AppendLine(e.Data); } };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        output = text;
        return process;
    }

    /// <summary>Waits for the end within <see cref="Patience"/>; a game that does not end is killed and that is an error.</summary>
    public static int Wait(Process process, System.Text.StringBuilder output)
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {Patience.TotalSeconds} s:\n" + Text(output));
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The output so far; the reader threads may still be appending to it.</summary>
    public static string Text(System.Text.StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }
}
