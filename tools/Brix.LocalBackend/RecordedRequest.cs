namespace Brix.LocalBackend;

/// <summary>
/// One request as the local backend received it; headers in the order they arrived. The copies kept in the
/// request log hold no credential: an access token header holds its digest (<see cref="Digest"/>), with the
/// player it named beside it, and a remember-me login's token reads "[redacted]".
/// </summary>
public sealed record RecordedRequest(string Route, string Method, string PathAndQuery, IReadOnlyList<KeyValuePair<string, string>> Headers, string Body)
{
    public const string RedactedValue = "[redacted]";

    /// <summary>The player whose access token the request carried, in a logged copy; null without a known token.</summary>
    public int? Player { get; init; }

    /// <summary>The length of the body as it arrived, in characters; a logged copy may keep only its start (<see cref="Body"/>).</summary>
    public int BodyLength { get; init; } = Body.Length;

    public string? Header(string name) => Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    public IEnumerable<string> QlmrHeaderNames => Headers.Where(h => h.Key.StartsWith("QLMR-", StringComparison.OrdinalIgnoreCase)).Select(h => h.Key);

    /// <summary>The copy to keep: no token header value, no remember-me token in a login body, and at most the first <paramref name="maxBody"/> characters of the body.</summary>
    public RecordedRequest Redacted(int? player, int maxBody = int.MaxValue)
    {
        var body = Route == "login" ? RedactedLogin(Body) : Body;
        return this with
        {
            Headers = Headers.Select(h => IsSecret(h.Key) ? new KeyValuePair<string, string>(h.Key, Digest(h.Value)) : h).ToList(),
            Body = body.Length > maxBody ? body[..maxBody] : body,
            BodyLength = Body.Length,
            Player = player,
        };
    }

    /// <summary>What the log keeps of a credential: enough to tell which one was sent, not enough to use it.</summary>
    public static string Digest(string secret) =>
        "sha256:" + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret)))[..16];

    private static bool IsSecret(string header) =>
        string.Equals(header, "QLMR-Game-Access-Token", StringComparison.OrdinalIgnoreCase)
        || string.Equals(header, "Authorization", StringComparison.OrdinalIgnoreCase)
        || string.Equals(header, "Cookie", StringComparison.OrdinalIgnoreCase);

    private static string RedactedLogin(string body)
    {
        try
        {
            if (RequestBodies.Parse(body) is System.Text.Json.Nodes.JsonObject login
                && login["LoginType"]?.GetValueKind() == System.Text.Json.JsonValueKind.String
                && login["LoginType"]!.GetValue<string>() != "guest" && login.ContainsKey("Identity"))
            {
                login["Identity"] = RedactedValue;
                return login.ToJsonString();
            }
        }
        catch (System.Text.Json.JsonException)
        {
            // A body that does not read may still hold a token.
            return RedactedValue;
        }

        return body;
    }
}
