namespace QuillMoor.Game;

/// <summary>Every stored record as JSON, taken before a command so a failing command can be undone.</summary>
public sealed class ProgressSnapshot
{
    internal ProgressSnapshot(List<(string Key, Type Type, byte[] Json)> records) => Records = records;

    internal List<(string Key, Type Type, byte[] Json)> Records { get; }
}
