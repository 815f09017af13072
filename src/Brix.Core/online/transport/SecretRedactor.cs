using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace QuillMoor.Online;

/// <summary>
/// Blanks credentials in a text before it is put into an error text, an event or a log line: the values of
/// secret-named JSON members, and every token this client holds wherever it appears (a backend may echo one
/// in a message, an HTML page or a member of another name).
/// </summary>
public static partial class SecretRedactor
{
    public const string Mask = "***";

    // Shorter values would blank ordinary words; no token of the backend is that short.
    private const int MinSecretLength = 8;

    private static readonly Lock Gate = new();
    private static string[] _secrets = [];

    [GeneratedRegex("(\"[A-Za-z_]*(?:token|Token|TOKEN|password|Password|secret|Secret|auth_code|AuthCode|Identity|identity|Credentials|credentials)[A-Za-z_]*\"\\s*:\\s*)\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex SecretMember();

    /// <summary>Remembers a token of this client (its device token, access token, login identity), so later texts have it blanked.</summary>
    public static void AddSecret(string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Length < MinSecretLength)
        {
            return;
        }

        lock (Gate)
        {
            // Also as JSON writers escape it, and the longer first, so a token inside another is blanked whole.
            var forms = new[]
            {
                value,
                value.Replace("/", "\\/", StringComparison.Ordinal),
                JsonEncodedText.Encode(value, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString(),
                JsonEncodedText.Encode(value).ToString(),
            };
            _secrets = [.. _secrets.Union(forms, StringComparer.Ordinal).OrderByDescending(s => s.Length)];
        }
    }

    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? "";
        }

        foreach (var secret in _secrets)
        {
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        }

        return SecretMember().Replace(text, "$1\"" + Mask + "\"");
    }
}
