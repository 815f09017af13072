namespace Brix.Client.App;

/// <summary>
/// The preset's attribution: which application the installs belong to and where they come from. Switched on by
/// <see cref="GameSettings.AttributionEnabled"/>; the key is a secret and never part of the preset.
/// </summary>
public sealed class AttributionPresetSettings
{
    private const int MaxLength = 100;

    /// <summary>The application identifier given with every install, e.g. "com.brix.game".</summary>
    public string AppId { get; set; } = "";

    /// <summary>The numeric sender id for uninstall tracking; empty leaves it off.</summary>
    public string UninstallSenderId { get; set; } = "";

    /// <summary>Where this build's installs come from; empty for organic installs.</summary>
    public string MediaSource { get; set; } = "";

    /// <summary>The campaign of <see cref="MediaSource"/>; needs a media source.</summary>
    public string Campaign { get; set; } = "";

    /// <summary>A clear error for values the attribution cannot send; an enabled attribution needs an application id.</summary>
    public void Validate(Preset preset, bool enabled)
    {
        var prefix = "Preset " + preset + ": Attribution.";
        if (enabled && AppId.Length == 0)
        {
            throw new InvalidDataException(prefix + "AppId is needed when AttributionEnabled is set");
        }

        if (AppId.Length > MaxLength || !AppId.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
        {
            throw new InvalidDataException(prefix + "AppId must be at most 100 letters, digits, '.', '_' or '-'");
        }

        if (UninstallSenderId.Length > 20 || !UninstallSenderId.All(char.IsAsciiDigit))
        {
            throw new InvalidDataException(prefix + "UninstallSenderId must be empty or up to 20 digits");
        }

        CheckText(prefix + "MediaSource", MediaSource);
        CheckText(prefix + "Campaign", Campaign);
        if (Campaign.Length > 0 && MediaSource.Length == 0)
        {
            throw new InvalidDataException(prefix + "Campaign needs a MediaSource");
        }
    }

    private static void CheckText(string name, string value)
    {
        if (value.Length > MaxLength || value.Any(char.IsControl) || value.Trim().Length != value.Length)
        {
            throw new InvalidDataException(name + " must be at most 100 characters without control characters or outer spaces");
        }
    }
}
