using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The unseen badge exchanges of one segment load, keyed by the opponent's segment id, and the display offsets that
/// let the counters run ahead of or behind the server's totals while the badges fly.
/// </summary>
public sealed class ArenaBadgeNotifications
{
    private readonly Dictionary<int, SegmentBadge> _badges = new();

    public IReadOnlyDictionary<int, SegmentBadge> Badges => _badges;

    public void Clear() => _badges.Clear();

    /// <summary>Seen badges and badges newly made for an opponent who beat the player never fly.</summary>
    public void AddNotifications(IEnumerable<SegmentBadge> badges)
    {
        ArgumentNullException.ThrowIfNull(badges);
        foreach (var badge in badges)
        {
            if (!badge.Seen && !(!badge.IsWinner && badge.IsNew))
            {
                _badges[badge.OpponentId] = badge;
            }
        }
    }

    public SegmentBadge? GetBadge(int segmentPlayerId) => _badges.GetValueOrDefault(segmentPlayerId);

    /// <summary>What "arena:mark_badges_as_seen" reports: winner and loser by segment id.</summary>
    public List<SeenBadge> GetSeenBadges(int ownSegmentId) => _badges
        .Select(pair => pair.Value.IsWinner
            ? new SeenBadge { WinnerId = ownSegmentId, LoserId = pair.Key, IsWinner = true }
            : new SeenBadge { WinnerId = pair.Key, LoserId = ownSegmentId, IsWinner = false })
        .ToList();

    /// <summary>
    /// Before the flights: a lost badge still shows on the player's counter and not yet on the opponent's; a badge
    /// taken from the opponent the other way round; a new won badge only lowers the player's counter.
    /// </summary>
    public void PrepareRows(IReadOnlyList<ArenaRowData> rows, int ownIndex)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var me = rows[ownIndex].SegmentPlayer ?? throw new ArgumentException("the own row holds no player", nameof(ownIndex));
        foreach (var (opponentId, badge) in _badges)
        {
            var opponent = rows.FirstOrDefault(r => r.SegmentPlayer?.Id == opponentId)?.SegmentPlayer;
            if (opponent == null)
            {
                continue;
            }

            if (!badge.IsWinner)
            {
                opponent.FlyingBadges--;
                me.FlyingBadges++;
            }
            else if (!badge.IsNew)
            {
                opponent.FlyingBadges++;
                me.FlyingBadges--;
            }
            else
            {
                me.FlyingBadges--;
            }
        }
    }
}
