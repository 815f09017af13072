using System.Text;

namespace Brix.LocalBackend;

/// <summary>Unsigned tokens of the shape the client reads: header, payload with "exp", signature.</summary>
public static class UnsignedJwt
{
    public static string Make(string payloadJson) => Part("{\"alg\":\"none\"}") + "." + Part(payloadJson) + ".sig";

    public static string WithExpiry(DateTime expiryUtc) =>
        Make("{\"sub\":\"player\",\"exp\":" + new DateTimeOffset(expiryUtc).ToUnixTimeSeconds() + "}");

    /// <summary>A token of its own for one login: two logins in the same second never share one.</summary>
    public static string ForLogin(DateTime expiryUtc, int player) =>
        Make("{\"sub\":\"player-" + player.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\",\"jti\":\"" + Guid.NewGuid().ToString("N")
            + "\",\"exp\":" + new DateTimeOffset(expiryUtc).ToUnixTimeSeconds() + "}");

    private static string Part(string json) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
