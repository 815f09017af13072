/*
 * Carries one arena row as plain settable values; a member the JSON leaves out keeps its default,
 * so Player can be null and Rank 0.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>One row of an arena segment.</summary>
public sealed class SegmentPlayer
{
    public PlayerDetailData? Player { get; set; }
    public int Id { get; set; }
    public int Type { get; set; }
    public int PlayerId { get; set; }
    public int TotalBadges { get; set; }
    public int Elo { get; set; }
    public int Rank { get; set; }
    public double Power { get; set; }
    public bool Defeated { get; set; }
    public int FlyingBadges { get; set; }
    public bool FriendRequestSent { get; set; }
}
