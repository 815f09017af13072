/*
 * Holds the level, stage and optional name of a restore candidate.
 */
namespace QuillMoor.Online;

public sealed class RestoreGameData
{
    public int Level { get; set; }
    public int Stage { get; set; }
    public string? Name { get; set; }
}
