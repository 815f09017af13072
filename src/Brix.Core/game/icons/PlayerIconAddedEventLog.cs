using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Filed with the command during which an icon was unlocked.</summary>
public sealed class PlayerIconAddedEventLog : IEventLog
{
    public int DefId { get; set; }

    public string EventName => "PlayerIconAdded";
}
