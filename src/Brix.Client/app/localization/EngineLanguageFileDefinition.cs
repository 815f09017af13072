namespace Brix.Client.App.Localization;

/// <summary>The stored form of one language: its text pairs in order.</summary>
public sealed class EngineLanguageFileDefinition
{
    public List<KeyValueEntry> Dictionary { get; set; } = [];

    /// <summary>One code and its text.</summary>
    public sealed class KeyValueEntry
    {
        public string Key { get; set; } = "";

        public string Value { get; set; } = "";
    }
}
