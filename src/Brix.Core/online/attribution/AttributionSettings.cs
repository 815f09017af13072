namespace QuillMoor.Online.Attribution;

/// <summary>The deployment's attribution switches; the key is a secret of the preset, not a value of the code.</summary>
public sealed class AttributionSettings
{
    public bool Enabled { get; init; }
    public string Key { get; init; } = "";
    public string AppId { get; init; } = "";

    /// <summary>The sender id for uninstall tracking; empty leaves it off.</summary>
    public string UninstallSenderId { get; init; } = "";
}
