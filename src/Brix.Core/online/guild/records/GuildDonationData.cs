/*
 * Pairs a member with donation counts and an order number.
 */
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>One member's donations.</summary>
public sealed class GuildDonationData
{
    public GuildMemberSessionData? Member { get; set; }

    /// <summary>
    /// Held as long, while the donation push payloads count in int.
    /// </summary>
    public long Donations { get; set; }

    public long TotalDonations { get; set; }

    public int Order { get; set; }
}
