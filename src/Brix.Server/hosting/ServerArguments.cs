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

    public Uri BaseAddress { get; init; } = new(DefaultBaseAddress);

    public string DefinitionsRoot { get; init; } = string.Empty;

    public int MaxConcurrentSimulations { get; init; } = DefaultMaxConcurrentSimulations;

    public string ResponseEndpoint { get; init; } = DefaultResponseEndpoint;

    public bool IsFightLogEnabled { get; init; }

    /// <summary>Reads the arguments after the program's own path; <see cref="ArgumentException"/> names the first bad one.</summary>
    public static ServerArguments Parse(IReadOnlyList<string> args)
    {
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
        };
    }
}
