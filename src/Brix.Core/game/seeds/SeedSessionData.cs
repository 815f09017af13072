/*
 * One stored seed, looked up by its type name and id.
 */
namespace QuillMoor.Game;

public sealed class SeedSessionData
{
    public string Type { get; set; } = string.Empty;

    public int TypeId { get; set; }

    public int Seed { get; set; }
}
