using System.Text.Json;
using Brix.Engine.Platform;

namespace Brix.Client.Screens.Heroes;

/// <summary>The hero list's sort choice as kept on the device, in "presentation_settings.json".</summary>
public sealed record PresentationSettings
{
    public int SortId { get; init; }

    public bool Initialized { get; init; }

    /// <summary>The record as JSON with its members in declared order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Writes the record into the folder; nothing without one.</summary>
    public void Save(DataFolder? folder, string fileName) => folder?.WriteText(fileName, ToJson());
}
