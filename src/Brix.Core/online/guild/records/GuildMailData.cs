/*
 * Holds one mail with its sender, its guild and its visited flag; sender and guild may be null.
 */
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>A guild mail.</summary>
public sealed class GuildMailData
{
    public PlayerDetailData? Sender { get; set; }

    public int Id { get; set; }

    public string? Text { get; set; }

    public bool Visited { get; set; }

    /// <summary>
    /// Kept as text, like ExpireAt, so code that compares times must parse it first.
    /// </summary>
    public string? CreatedAt { get; set; }

    public string? ExpireAt { get; set; }

    public GuildData? Guild { get; set; }
}
