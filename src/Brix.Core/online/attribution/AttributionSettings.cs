namespace QuillMoor.Online.Attribution;

/// <summary>The deployment's attribution switches; the key is a secret of the preset, not a value of the code.</summary>
public sealed class AttributionSettings
{
    public bool Enabled { get; init; }
    public string Key { get; init; } = "";
    public string AppId { get; init; } = "";

    /// <summary>The sender id for uninstall tracking; empty leaves it off.</summary>
    public string UninstallSenderId { get; init; } = "";

    /// <summary>Where the build's installs come from (a store page, a campaign); empty for an organic install.</summary>
    public string MediaSource { get; init; } = "";

    /// <summary>The campaign of <see cref="MediaSource"/>; empty for none.</summary>
    public string Campaign { get; init; } = "";
}
