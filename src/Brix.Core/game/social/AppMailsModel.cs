namespace QuillMoor.Game;

/// <summary>
/// The game side of system mails: only the backend's new-mails flag is stored; the mails themselves live online,
/// and a claim takes their rewards from there, each mail once.
/// </summary>
public sealed class AppMailsModel : GameModel, IAppMailsModel
{
    private readonly AppMailsSessionModel _session = new();
    private readonly HashSet<int> _claimed = new();
    private IAppMailRewards? _rewards;

    public AppMailsModel(GameContext context)
        : base(context)
    {
        RegisterState(new MailsEnvelope(), _session);
    }

    public bool HasNewMails() => _session.GetData().NewMails;

    public void UseMailRewards(IAppMailRewards source) => _rewards = source;

    /// <summary>The mail's own rewards for its one claim; null for a mail unknown, claimed before, or claimed already in this run.</summary>
    public IReadOnlyList<Reward>? TakeRewards(int mailId)
    {
        if (_claimed.Contains(mailId) || _rewards?.GetUnclaimedRewards(mailId) is not { } rewards)
        {
            return null;
        }

        _claimed.Add(mailId);
        return rewards;
    }

    /// <summary>"player:reset" forgets the flag.</summary>
    public void Reset() => _session.Reset();
}
