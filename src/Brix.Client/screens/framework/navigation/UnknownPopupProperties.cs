namespace Brix.Client.Screens.Framework;

/// <summary>Name/value properties carried to a loop or popup, which interprets them itself.</summary>
public sealed class UnknownPopupProperties : ScreenProperties
{
    public List<UnknownPopupProperty> Properties { get; } = new();

    /// <summary>The value of the first property of that name, or null.</summary>
    public string? Get(string name) => Properties.Find(p => p.Name == name)?.Value;

    /// <summary>
    /// Reads "name:value,name:value": pieces split at ",", each split at ":"; a piece without ":" is a name
    /// without value; further parts are ignored; nothing is trimmed. Empty or null text gives no properties.
    /// </summary>
    public static UnknownPopupProperties Parse(string? text)
    {
        var result = new UnknownPopupProperties();
        if (string.IsNullOrEmpty(text))
        {
            return result;
        }

        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split(':');
            result.Properties.Add(new UnknownPopupProperty(parts[0], parts.Length > 1 ? parts[1] : null));
        }

        return result;
    }
}
