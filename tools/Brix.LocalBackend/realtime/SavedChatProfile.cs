namespace Brix.LocalBackend.Realtime;

/// <summary>A player's chat profile (name and icon) in one database environment, as the state file keeps it.</summary>
public sealed class SavedChatProfile
{
    public string Environment { get; set; } = "";

    public string Uid { get; set; } = "";

    public string? Name { get; set; }

    public int Icon { get; set; }
}
