using System.Text.Json;

namespace Brix.Client.App;

/// <summary>
/// Passwords and keys of a preset, never kept in the preset files: each comes from the environment variable
/// "BRIX_" + its name in upper snake case, else from the user's secrets file ("secrets.json" in the data folder),
/// else empty. Values are never logged; <see cref="ToString"/> names only which are set.
/// </summary>
public sealed class PresetSecrets
{
    public const string PasswordGoogle = "PasswordGoogle";
    public const string AttributionKey = "AttributionKey";
    public const string AdNetworkAppKey = "AdNetworkAppKey";

    public static readonly PresetSecrets Empty = new(new Dictionary<string, string>());

    private static readonly string[] Names = [PasswordGoogle, AttributionKey, AdNetworkAppKey];
    private readonly IReadOnlyDictionary<string, string> _values;

    private PresetSecrets(IReadOnlyDictionary<string, string> values) => _values = values;

    public string Get(string name) => _values.TryGetValue(name, out var value) ? value : "";

    /// <summary>Reads every secret from the environment, then from the file for those the environment lacks.</summary>
    public static PresetSecrets Read(Func<string, string?> environment, string? secretsFile)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        Dictionary<string, string>? file = null;
        if (secretsFile != null && File.Exists(secretsFile))
        {
            try
            {
                file = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(secretsFile));
            }
            catch (JsonException)
            {
                // A damaged secrets file counts as none; the message must not echo its content.
                file = null;
            }
        }

        foreach (var name in Names)
        {
            var value = environment(EnvironmentName(name));
            if (string.IsNullOrEmpty(value) && file != null)
            {
                file.TryGetValue(name, out value);
            }

            if (!string.IsNullOrEmpty(value))
            {
                values[name] = value;
            }
        }

        return new PresetSecrets(values);
    }

    /// <summary>"PasswordGoogle" becomes "BRIX_PASSWORD_GOOGLE".</summary>
    public static string EnvironmentName(string name)
    {
        var text = new System.Text.StringBuilder("BRIX");
        foreach (var c in name)
        {
            if (char.IsUpper(c))
            {
                text.Append('_');
            }

            text.Append(char.ToUpperInvariant(c));
        }

        return text.ToString();
    }

    public override string ToString() => "secrets set: " + string.Join(", ", Names.Where(_values.ContainsKey));
}
