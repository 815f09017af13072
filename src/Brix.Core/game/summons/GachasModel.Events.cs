using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class GachasModel
{
    /// <summary>A machine's free summon was used or its timer started.</summary>
    public sealed class OnFreeGachaUsedEvent : IEvent
    {
        public Gacha GachaId { get; init; }
    }

    /// <summary>A machine's running free cooldown has just ended.</summary>
    public sealed class OnFreeGachaReadyEvent : IEvent
    {
        public Gacha GachaId { get; init; }
    }
}
