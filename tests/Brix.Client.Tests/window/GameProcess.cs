using System.Diagnostics;

namespace Brix.Client.Tests.Window;

/// <summary>Runs the built game in its own process (raylib holds one window per process) and collects its output.</summary>
internal static class GameProcess
{
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ClientProgram).Assembly.Location);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish its frames within a minute");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
