/*
 * Keeps two independent flags in one session record, written by the setters and read back by the
 * properties. Both start false and persist with the record registered under its key.
 */
namespace QuillMoor.Game;

/// <summary>Stand-in for the badge model under "notifications": the two badges the game state sets.</summary>
public sealed class StandInNotificationModel : GameModel, IGameNotifications
{
    private readonly SessionModel<Record> _session = new();

    public StandInNotificationModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("notifications"), _session);
    }

    public bool HasRewardsSentToMail => _session.GetData().RewardsSentToMail;

    public bool ArenaTicketsFull => _session.GetData().ArenaFullTickets;

    /// <summary>
    /// Only ever raises the flag, so repeated calls change nothing; unlike the arena flag, it has
    /// no setter here that lowers it, which leaves Reset to do so.
    /// </summary>
    public void AddRewardsSentToMail() => _session.GetData().RewardsSentToMail = true;

    public void SetArenaTicketsFull(bool full) => _session.GetData().ArenaFullTickets = full;

    public void Reset() => _session.Reset();

    public sealed class Record : ISessionData
    {
        public bool RewardsSentToMail { get; set; }

        public bool ArenaFullTickets { get; set; }
    }
}
