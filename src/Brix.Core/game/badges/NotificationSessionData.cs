namespace QuillMoor.Game;

/// <summary>One stored badge record: a type, an object id and whether the player has seen it.</summary>
public sealed class NotificationSessionData
{
    public int Type { get; set; }

    public int TypeId { get; set; }

    public bool Seen { get; set; }
}
