using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Brix.LocalBackend.State;

/// <summary>
/// What the state file keeps of a sign-in token: its SHA-256, so the file lets nobody sign in as a player. A token
/// is random and long, so an unsalted hash is enough to check it again.
/// </summary>
public static class TokenDigest
{
    private const string Prefix = "sha256:";
    private static readonly SearchValues<char> LowerHex = SearchValues.Create("0123456789abcdef");

    public static string Of(string token) => Prefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static bool IsDigest(string key) =>
        key.Length == Prefix.Length + 64 && key.StartsWith(Prefix, StringComparison.Ordinal) && !key.AsSpan(Prefix.Length).ContainsAnyExcept(LowerHex);
}
