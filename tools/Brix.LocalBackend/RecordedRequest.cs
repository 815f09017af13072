namespace Brix.LocalBackend;

/// <summary>One request as the local backend received it; headers in the order they arrived.</summary>
public sealed record RecordedRequest(string Route, string Method, string PathAndQuery, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body)
{
    public string? Header(string name) => Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    public IEnumerable<string> QlmrHeaderNames => Headers.Where(h => h.Key.StartsWith("QLMR-", StringComparison.OrdinalIgnoreCase)).Select(h => h.Key);
}
