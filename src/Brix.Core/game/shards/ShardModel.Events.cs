using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class ShardModel
{
    public sealed class OnShardChangedEvent : IEvent
    {
        public required ShardData ShardData { get; init; }

        /// <summary>The signed change asked for.</summary>
        public long Amount { get; init; }

        public long BeforeAmount { get; init; }

        public bool Added { get; init; }
    }

    /// <summary>A view of a shard with a picture was built (stored stacks and display copies alike).</summary>
    public sealed class OnNewShardEvent : IEvent
    {
        public required ShardData ShardData { get; init; }
    }
}
