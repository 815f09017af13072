/*
 * Declares the events DungeonModel triggers when a run starts, an instance expires or heroic mode
 * is switched.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class DungeonModel
{
    public sealed class NewDungeonEvent : IEvent
    {
    }

    public sealed class ExpiredDungeonEvent : IEvent
    {
        public int DefId { get; init; }
    }

    public sealed class HeroicChanged : IEvent
    {
    }
}
