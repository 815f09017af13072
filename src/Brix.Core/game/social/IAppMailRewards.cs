namespace QuillMoor.Game;

/// <summary>Where the system mails live: the online list in the player's game, the backend's own mails in its copy.</summary>
public interface IAppMailRewards
{
    /// <summary>The rewards of a known mail not claimed yet; null for an unknown or claimed mail.</summary>
    IReadOnlyList<Reward>? GetUnclaimedRewards(int mailId);
}
