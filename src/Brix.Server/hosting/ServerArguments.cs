using System.Globalization;

namespace Brix.Server.Hosting;

/// <summary>
/// The positional command line: base address, definitions root, maximum concurrent offline calculations,
/// response endpoint, and "fightLogOn" (exactly) to turn fight logs on.
/// </summary>
public sealed class ServerArguments
{
    public const string DefaultBaseAddress = "http://127.0.0.1:16000/";
    public const string DefaultResponseEndpoint = "http://127.0.0.1:16000/result";
    public const int DefaultMaxConcurrentSimulations = 5;
    public const string FightLogOn = "fightLogOn";

    // A server that is not ready after ten minutes is better restarted than waited for.
    private const int MaxWarmUpSeconds = 600;

    public Uri BaseAddress { get; init; } = new(DefaultBaseAddress);

    public string DefinitionsRoot { get; init; } = string.Empty;

    public int MaxConcurrentSimulations { get; init; } = DefaultMaxConcurrentSimulations;

    public string ResponseEndpoint { get; init; } = DefaultResponseEndpoint;

    public bool IsFightLogEnabled { get; init; }

    /// <summary>The front end ("--listener NAME" anywhere on the command line; the task server by default).</summary>
    public HttpListenerType ListenerType { get; init; } = HttpListenerType.QueueWithMetrics;

    /// <summary>
    /// The longest the fight code is warmed at start before the server reports itself ready ("--warm-up SECONDS"
    /// anywhere on the command line); 0 turns the warm-up off.
    /// </summary>
    public int WarmUpSeconds { get; init; } = DefinitionsWarmUp.DefaultSeconds;

    /// <summary>False when the response endpoint was left to its default.</summary>
    public bool HasResponseEndpoint { get; init; }

    /// <summary>True when offline results would be posted back to this server's own host and port.</summary>
    public bool IsResponseEndpointSelf =>
        Uri.TryCreate(ResponseEndpoint, UriKind.Absolute, out var endpoint)
        && endpoint.Port == BaseAddress.Port
        && (string.Equals(endpoint.Host, BaseAddress.Host, StringComparison.OrdinalIgnoreCase) || (IsLocal(endpoint) && IsLocal(BaseAddress)));

    /// <summary>The options, for "--help" and for a bad command line.</summary>
    public static string Usage =>
        """
        usage: Brix.Server [baseAddress] definitionsRoot [maxConcurrent] [responseEndpoint] [fightLogOn] [--listener NAME] [--warm-up SECONDS]

          baseAddress       http address to listen on (default http://127.0.0.1:16000/)
          definitionsRoot   folder with one subfolder per definitions version, each holding SheetId.json files (required)
          maxConcurrent     offline calculations running at once (default 5)
          responseEndpoint  where offline results are posted: {endpoint}/{player}/{calculation} (default http://127.0.0.1:16000/result)
          fightLogOn        exactly this word turns fight logs on (written under FightLogs/ for requests with "LogOutput": true)
          --listener NAME   the front end: QueueWithMetrics (default), Old (every request answered directly, offline
                            results in the answer, no metrics) or Engine (as Old, one request at a time in arrival order)
          --warm-up SECONDS the longest the fight code of the newest definitions version is warmed at start, before
                            the listening line and /health "ok" (default 20; 0 turns it off)

        or: Brix.Server --offline-tester [settings.json]
          posts the settings' offline inputs in timed batches to a server on http://127.0.0.1:16000/offline and
          prints each answer's time (default settings: tester/OfflineProgressTester.json)

        An empty argument ("") takes the default. Routes: POST /campaign /tower /event_tower /dungeon /event_boss
        /guild_dungeon /expedition /arena /offline and / (legacy offline); GET /metrics and /health.
        """;

    /// <summary>True when the command line asks for the options instead of a server.</summary>
    public static bool IsHelp(IReadOnlyList<string> args) => args.Count > 0 && args[0] is "--help" or "-h" or "-?" or "/?";

    /// <summary>Reads the arguments after the program's own path; <see cref="ArgumentException"/> names the first bad one.</summary>
    public static ServerArguments Parse(IReadOnlyList<string> args)
    {
        var listener = HttpListenerType.QueueWithMetrics;
        var at = args.ToList().IndexOf("--listener");
        if (at >= 0)
        {
            if (at + 1 >= args.Count || !Enum.TryParse(args[at + 1], ignoreCase: false, out listener) || !Enum.IsDefined(listener) || char.IsDigit(args[at + 1][0]))
            {
                throw new ArgumentException("--listener must be QueueWithMetrics, Engine or Old");
            }

            args = [.. args.Take(at), .. args.Skip(at + 2)];
        }

        var warmUp = DefinitionsWarmUp.DefaultSeconds;
        at = args.ToList().IndexOf("--warm-up");
        if (at >= 0)
        {
            if (at + 1 >= args.Count || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out warmUp) || warmUp > MaxWarmUpSeconds)
            {
                throw new ArgumentException("--warm-up must be a whole number of seconds from 0 to " + MaxWarmUpSeconds.ToString(CultureInfo.InvariantCulture));
            }

            args = [.. args.Take(at), .. args.Skip(at + 2)];
        }

        string At(int i) => i < args.Count ? args[i] : string.Empty;

        var baseText = At(0).Length == 0 ? DefaultBaseAddress : At(0);
        if (!Uri.TryCreate(baseText, UriKind.Absolute, out var baseAddress) || (baseAddress.Scheme != Uri.UriSchemeHttp && baseAddress.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException("base address is not an http address: " + baseText);
        }

        if (At(1).Length == 0 || !Directory.Exists(At(1)))
        {
            throw new ArgumentException("definitions root folder missing or not found: " + At(1));
        }

        var max = DefaultMaxConcurrentSimulations;
        if (At(2).Length > 0 && (!int.TryParse(At(2), NumberStyles.None, CultureInfo.InvariantCulture, out max) || max < 1))
        {
            throw new ArgumentException("maximum concurrent calculations must be a whole number of at least 1: " + At(2));
        }

        var endpoint = At(3).Length == 0 ? DefaultResponseEndpoint : At(3).TrimEnd('/');
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out _))
        {
            throw new ArgumentException("response endpoint is not an address: " + At(3));
        }

        return new ServerArguments
        {
            BaseAddress = baseAddress,
            DefinitionsRoot = Path.GetFullPath(At(1)),
            MaxConcurrentSimulations = max,
            ResponseEndpoint = endpoint,
            IsFightLogEnabled = At(4) == FightLogOn,
            HasResponseEndpoint = At(3).Length > 0,
            ListenerType = listener,
            WarmUpSeconds = warmUp,
        };
    }

    private static bool IsLocal(Uri address) =>
        address.IsLoopback || address.Host is "0.0.0.0" or "[::]" or "*" or "+";
}
