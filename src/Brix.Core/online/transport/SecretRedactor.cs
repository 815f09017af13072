using System.Text.RegularExpressions;

namespace QuillMoor.Online;

/// <summary>Blanks credential values in a reply text before it is put into an error text, an event or a log line.</summary>
public static partial class SecretRedactor
{
    public const string Mask = "***";

    [GeneratedRegex("(\"[A-Za-z_]*(?:token|Token|TOKEN|password|Password|secret|Secret|auth_code|AuthCode|Identity|identity|Credentials|credentials)[A-Za-z_]*\"\\s*:\\s*)\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex SecretMember();

    public static string Redact(string? text) =>
        string.IsNullOrEmpty(text) ? text ?? "" : SecretMember().Replace(text, "$1\"" + Mask + "\"");
}
