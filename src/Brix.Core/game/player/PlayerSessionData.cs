/*
 * Keeps the player's stored identity, level and activity. ModelsStore calls Validate while reading
 * a record, before any model receives it, so a bad one fails the whole load.
 */
namespace QuillMoor.Game;

/// <summary>The player's own record under "player".</summary>
public sealed class PlayerSessionData : IValidatedSessionData
{
    public int Id { get; set; }

    public string Name { get; set; } = string.Empty;

    public int Level { get; set; } = 1;

    public int StartId { get; set; }

    public int IconId { get; set; }

    public int UserType { get; set; }

    public bool IsNameChangeFree { get; set; }

    public string LastActiveAt { get; set; } = string.Empty;

    public void Validate()
    {
        if (Level < 1)
        {
            throw new InvalidDataException($"player: level {Level} below 1");
        }

        if (StartId < 0 || Id < 0)
        {
            throw new InvalidDataException("player: negative id");
        }

        // Null text is repaired, while a bad number rejects the record.
        Name ??= string.Empty;
        LastActiveAt ??= string.Empty;
    }
}
