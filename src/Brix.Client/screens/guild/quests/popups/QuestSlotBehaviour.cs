using Brix.Client.Screens.Heroes;

namespace Brix.Client.Screens.Guild;

/// <summary>One hero place of a guild quest; a place beyond the quest's size is inactive and refuses heroes.</summary>
public sealed class QuestSlotBehaviour : HeroSlotBehaviour
{
    /// <summary>The place in the quest, 0 first.</summary>
    public int PositionId { get; set; }

    public override bool IsEnabled => Owner.ActiveSelf;
}
