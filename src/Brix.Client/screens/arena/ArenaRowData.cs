using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>One row of the arena list: a player row (own, opponent or challenger) or a reward row, never both.</summary>
public sealed class ArenaRowData
{
    public bool IsChallenger { get; init; }

    public bool IsMe { get; init; }

    public SegmentPlayer? SegmentPlayer { get; init; }

    public ArenaRewardsRowData? Rewards { get; init; }

    /// <summary>The unseen badge exchanged with this opponent, or none.</summary>
    public SegmentBadge? Badge { get; set; }
}
