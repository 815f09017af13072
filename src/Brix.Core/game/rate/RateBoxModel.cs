using Brix.Core.Framework;
using System.Diagnostics.CodeAnalysis;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The rate prompt's game state: due, postponed, accepted or rejected. Accepting pays the gem reward once;
/// a player who reached the store page but whose acceptance was lost is paid at the next start.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The state constants keep the stored names.")]
public sealed class RateBoxModel : GameModel, IRateBoxModel
{
    public const int NONE = 0;
    public const int READY = 1;
    public const int POSTPONED = 2;
    public const int ACCEPTED = 3;
    public const int REJECTED = 4;

    private readonly RateBoxSessionModel _sessionModel = new();

    public RateBoxModel(GameContext context)
        : base(context)
    {
        RegisterState(new RateBoxEnvelope(), _sessionModel);
    }

    public int ShowedCount => Data.ShowedCount;

    public int State => Data.State;

    public DateTime? NextShowTime =>
        string.IsNullOrEmpty(Data.NextShowTime) ? null : ReadTime(Data.NextShowTime);

    private RateBoxSessionData Data => _sessionModel.GetData();

    public void ValidateRateBox(IRateBoxPreference preference)
    {
        if (!preference.RateboxAccepted || State is ACCEPTED or REJECTED)
        {
            return;
        }

        if (State != READY)
        {
            Context.CommandProcessor.Process(new RateBoxReadyInput(), false);
        }

        Context.CommandProcessor.Process(new RateBoxAcceptInput(), true);
        EventAggregator.Trigger(new OnRewardedEvent());
    }

    public void SetReady() => Data.State = READY;

    public void Postpone(string nextShowAt, int showedCount)
    {
        Data.NextShowTime = nextShowAt;
        Data.ShowedCount = showedCount;
        Data.State = POSTPONED;
    }

    public void Reject() => Data.State = REJECTED;

    /// <summary>Accepts and pays the gems; an accepted or rejected prompt pays nothing.</summary>
    public bool Accept()
    {
        if (State is ACCEPTED or REJECTED)
        {
            return false;
        }

        Data.State = ACCEPTED;
        var gems = Context.DefinitionsModel.ConstantDefModel.Constants.ratebox_gem_reward;
        Context.RewardsModel.Add(new Reward(RewardType.Currencies, GameCurrencyId.Gem.Id, gems), RewardsModel.RewardSource.RateBox, 1);
        return true;
    }

    /// <summary>Unreadable text counts as the minimum date, so the postponement is over.</summary>
    private static DateTime ReadTime(string text) => TimeUtils.GetDateTimeFromString(text, TimeZoneInfo.Utc);

    public sealed class OnRewardedEvent : IEvent
    {
    }
}
