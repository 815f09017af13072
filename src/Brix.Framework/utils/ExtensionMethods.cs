
using System.Globalization;
using System.Net;
using System.Text;

namespace Brix.Core.Framework;
/// <summary>Text, time, address, digest and Base64 helpers.</summary>
public static class ExtensionMethods
{
    /// <summary>The enumeration value named by the text, through the fight's cached conversion; <paramref name="id"/> names the source in errors.</summary>
    public static T ToEnum<T>(this string value, string id)
        where T : struct, Enum => QuillMoor.FightCore.EnumParsing.ToEnum<T>(value, id);

    public static bool StartsOrEndsWithWhitespace(this string s) =>
        s.Length == 0 || char.IsWhiteSpace(s[0]) || char.IsWhiteSpace(s[^1]);

    /// <summary>Seconds since 1970 UTC, truncated; an unspecified value is taken as local.</summary>
    public static int ToUnixTimestamp(this DateTime value)
    {
        var utc = value.Kind == DateTimeKind.Utc ? value : DateTime.SpecifyKind(value, DateTimeKind.Local).ToUniversalTime();
        return (int)(utc - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>An IPv4 endpoint from "address:port".</summary>
    public static IPEndPoint ParseAddress(this IPEndPoint? endpoint, string address)
    {
        if (string.IsNullOrEmpty(address))
        {
            throw new ArgumentException("Address can't be empty");
        }

        var parts = address.Split(':');
        if (parts.Length != 2)
        {
            throw new FormatException("Invalid endpoint format");
        }

        if (!IPAddress.TryParse(parts[0], out var ip))
        {
            throw new FormatException("Invalid ip-adress");
        }

        if (parts[1].Length == 0 || !parts[1].All(char.IsAsciiDigit) ||
            !uint.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var port))
        {
            throw new FormatException("Invalid port");
        }

        if (port > IPEndPoint.MaxPort)
        {
            throw new ArgumentOutOfRangeException(nameof(address), "Invalid port");
        }

        return new IPEndPoint(ip, (int)port);
    }

    /// <summary>The MD5 digest of the text's ASCII bytes as 32 lower-case hex digits.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "A checksum the game's protocol names, not a security measure.")]
    public static string MD5(this string text)
    {
        var digest = System.Security.Cryptography.MD5.HashData(Encoding.ASCII.GetBytes(text));
        return Convert.ToHexStringLower(digest);
    }

    public static string ToBase64(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string FromBase64(this string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
