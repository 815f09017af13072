using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online;

/// <summary>
/// Reads the expiry of a JSON Web Token without checking its signature: it only decides whether an automatic
/// login is worth trying; the server judges the token. A token that cannot be read is never valid.
/// </summary>
public sealed class SimpleJwtToken
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public const int MaxJwtSegmentCount = 5;

    public SimpleJwtToken(string jwtEncodedString)
    {
        JwtEncodedString = jwtEncodedString;
        var parts = jwtEncodedString.Split('.', MaxJwtSegmentCount + 1);
        if (parts.Length < 3)
        {
            return;
        }

        RawHeader = parts[0];
        RawPayload = parts[1];
        RawSignature = parts[2];
        try
        {
            Payload = JsonNode.Parse(Base64Url.Decode(RawPayload)) as JsonObject;
            if (Payload != null && Payload.TryGetPropertyValue(JwtRegisteredClaimNames.Exp, out var exp) && exp != null)
            {
                ValidTo = UnixEpoch.AddSeconds(ParseTimeValue(exp));
            }
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException or InvalidOperationException)
        {
            // Unreadable parts leave what was read so far.
        }
    }

    public string JwtEncodedString { get; }
    public string? RawHeader { get; }
    public string? RawPayload { get; }
    public string? RawSignature { get; }
    public JsonObject? Payload { get; }
    public DateTime ValidTo { get; } = DateTime.MinValue;

    public static long ParseTimeValue(JsonNode value)
    {
        if (value is not JsonValue v)
        {
            return 0;
        }

        var element = v.GetValue<JsonElement>();
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                if (element.TryGetInt64(out var whole))
                {
                    return whole;
                }

                var real = element.GetDouble();
                return real >= long.MaxValue || real <= long.MinValue ? 0 : (long)real;
            case JsonValueKind.String:
                return long.TryParse(element.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            default:
                return 0;
        }
    }
}
