namespace QuillMoor.Game;

/// <summary>The badges the game state sets (the badge feature's model replaces the stand-in).</summary>
public interface IGameNotifications
{
    /// <summary>Units that found no room were sent to the mail; added once.</summary>
    void AddRewardsSentToMail();

    /// <summary>Arena tickets full (badge added) or not (badge marked seen).</summary>
    void SetArenaTicketsFull(bool full);

    bool HasRewardsSentToMail { get; }

    bool ArenaTicketsFull { get; }

    void Reset();
}
