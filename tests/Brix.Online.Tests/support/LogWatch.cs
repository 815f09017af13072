using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>Collects the online log lines of the whole test run, so tests can check that no secret was written.</summary>
public static class LogWatch
{
    private static readonly ConcurrentQueue<string> Lines = new();

    [ModuleInitializer]
    internal static void Install() => OnlineLog.Sink = (level, tag, message) => Lines.Enqueue($"{level} [{tag}] {message}");

    public static string[] All()
    {
        Install();
        return Lines.ToArray();
    }
}
