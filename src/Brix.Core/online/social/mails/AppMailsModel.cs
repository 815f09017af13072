using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>The online system mails: the downloaded list with this run's marks, the new-mails flag and each mail's rewards.</summary>
public sealed class AppMailsModel : QuillModel<MultiplayerContext>, IAppMailRewards
{
    private readonly AppMailsDataModel _data = new();

    public AppMailsModel(MultiplayerContext context) : base(context) { }

    private EventAggregator Events => Context.EventAggregator;

    public override void Init()
    {
        base.Init();
        Context.GameContext.AppMailsModelReadOnly.UseMailRewards(this);
        if (Context.GameContext.AppMailsModelReadOnly.HasNewMails())
        {
            OnNewMails();
        }
    }

    public void OnNewMails()
    {
        _data.OnNewMails();
        Events.Trigger<NewMailsEvent>();
    }

    public bool HasNewMails() => _data.HasNewMails;

    public void OnMailsDownloaded()
    {
        _data.OnMailsDownloaded();
        Events.Trigger<MailsDownloadedEvent>();
    }

    public void Load(IEnumerable<AppMailData> mails) => _data.Load(mails);

    /// <summary>The list itself: screens hold it and see later changes.</summary>
    public List<AppMailData> GetMails() => _data.GetMails();

    public int GetNumberOfUnseen() => _data.GetMails().Count(m => !m.Visited);

    public void SeenMail(int mailId, bool notify)
    {
        _data.SeenMail(mailId);
        if (notify)
        {
            Events.Trigger(new MailSeenEvent { MailId = mailId });
        }
    }

    public void ClaimMail(int mailId, bool notify)
    {
        _data.ClaimMail(mailId);
        SeenMail(mailId, false);
        if (notify)
        {
            Events.Trigger(new OnMailClaimedEvent { MailId = mailId });
        }
    }

    public void DeleteMail(int mailId)
    {
        _data.DeleteMail(mailId);
        Events.Trigger<MailDeletedEvent>();
    }

    public void DispatchSeenEvent() => Events.Trigger<MailsSeenEvent>();

    /// <summary>The row's fixed rewards (slot 4 only when it resolves), then the mail's own; built anew each call.</summary>
    public List<Reward> GetRewards(int mailId) => _data.GetMail(mailId) is { } mail ? RewardsOf(mail, Context.GameContext) : new List<Reward>();

    /// <summary>A listed mail not claimed yet gives its rewards to the claim.</summary>
    public IReadOnlyList<Reward>? GetUnclaimedRewards(int mailId) => _data.GetMail(mailId) is { Claimed: false } ? GetRewards(mailId) : null;

    /// <summary>A mail's rewards as its claim grants them: the row's fixed rewards (slot 4 only when it resolves), then its own.</summary>
    public static List<Reward> RewardsOf(AppMailData mail, IGameContext game)
    {
        ArgumentNullException.ThrowIfNull(mail);
        ArgumentNullException.ThrowIfNull(game);
        var rewards = new List<Reward>();

        // A mail without a sheet row (a backend's own text) still carries its own rewards.
        if (game.DefinitionsModel.AppMailsDefModel.GetDefinition(mail.DefId, true, false) is { } row)
        {
            AddRowRewards(rewards, row, game);
        }

        foreach (var own in mail.Rewards ?? [])
        {
            rewards.Add(new Reward(EnumText.Parse<RewardType>(own.ObjectType ?? "", "AppMail.Rewards.ObjectType"), own.ObjectId, own.Amount, own.Level));
        }

        return rewards;
    }

    private static void AddRowRewards(List<Reward> rewards, AppMailDefData row, IGameContext game)
    {
        (string Type, string Id, int Amount)[] slots =
        [
            (row.reward_1_type, row.reward_1_id, row.reward_1_amount), (row.reward_2_type, row.reward_2_id, row.reward_2_amount),
            (row.reward_3_type, row.reward_3_id, row.reward_3_amount), (row.reward_4_type, row.reward_4_id, row.reward_4_amount),
        ];
        for (var i = 0; i < slots.Length; i++)
        {
            var (type, id, amount) = slots[i];
            if (string.IsNullOrEmpty(type) || string.IsNullOrEmpty(id))
            {
                continue;
            }

            var rewardType = EnumText.Parse<RewardType>(type, "AppMails.reward_" + (i + 1) + "_type");
            var defId = game.RewardsModelReadOnly.GetRewardDefId(rewardType, id);
            if (i < 3 || defId != 0)
            {
                rewards.Add(new Reward(rewardType, defId, amount));
            }
        }
    }

    public sealed class NewMailsEvent : IEvent;

    public sealed class MailsDownloadedEvent : IEvent;

    public sealed class MailsSeenEvent : IEvent;

    public sealed class MailDeletedEvent : IEvent;

    public sealed class MailSeenEvent : IEvent
    {
        public int MailId { get; init; }
    }

    public sealed class OnMailClaimedEvent : IEvent
    {
        public int MailId { get; init; }
    }
}
