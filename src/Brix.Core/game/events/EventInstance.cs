namespace QuillMoor.Game;

/// <summary>
/// One started event of any kind: its row, its stored record (the same object the events model stores) and
/// whether its playable window has passed. Kinds replace the virtual answers.
/// </summary>
public abstract class EventInstance : IEventInstanceReadOnly
{
    protected EventInstance(EventSessionInstance sessionInstance, EventDefData eventDefData)
    {
        SessionInstance = sessionInstance;
        EventDefData = eventDefData;
        EndTime = sessionInstance.EndTime;
        AvailableEndTime = sessionInstance.AvailableEnd;
    }

    public EventSessionInstance SessionInstance { get; }

    public EventDefData EventDefData { get; }

    public DateTime EndTime { get; }

    public DateTime AvailableEndTime { get; }

    /// <summary>Set once the playable window has passed; never stored.</summary>
    public bool Expired { get; protected set; }

    /// <summary>A reward waits, or the event's tickets are full while it can still be played.</summary>
    public bool IsNotification(IEntrancesModel entrancesModel)
    {
        if (IsRewardReadyAndNotClaimed())
        {
            return true;
        }

        return !Expired && !string.IsNullOrEmpty(EventDefData.entrance_id) && entrancesModel.IsEntranceFull(EventDefData.entrance_id);
    }

    /// <summary>May run any number of times: every tick after the playable window and again at the end.</summary>
    public virtual void Expire() => Expired = true;

    public virtual bool IsFinished() => false;

    public virtual bool IsRewardReadyAndNotClaimed() => false;

    public virtual bool CanShowCurrency() => true;

    public virtual EventLeaderBoardQuery? GetLeaderBoardGetRequest() => null;
}
