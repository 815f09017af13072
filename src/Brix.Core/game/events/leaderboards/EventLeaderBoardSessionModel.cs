namespace QuillMoor.Game;

/// <summary>Owns the score list; every lookup takes the first record of the event.</summary>
public sealed class EventLeaderBoardSessionModel : SessionModel<EventLeaderBoardsSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as EventLeaderBoardsSessionData ?? new EventLeaderBoardsSessionData();

    public long GetValue(int eventId) => GetData().Find(r => r.DefId == eventId)?.Value ?? 0;

    public bool IsRewardClaimed(int eventId) => GetData().Find(r => r.DefId == eventId)?.Claimed ?? false;

    public void SetValue(int eventId, long value)
    {
        var record = GetData().Find(r => r.DefId == eventId);
        if (record == null)
        {
            GetData().Add(new EventLeaderBoardSessionData { DefId = eventId, Value = value });
            return;
        }

        record.Value = value;
    }

    /// <summary>Marks every record of the event; an event without one gets a record without score, or its chest would be offered again.</summary>
    public void ClaimReward(int eventId)
    {
        var records = GetData().Where(r => r.DefId == eventId).ToList();
        if (records.Count == 0)
        {
            GetData().Add(new EventLeaderBoardSessionData { DefId = eventId, Claimed = true });
        }

        records.ForEach(r => r.Claimed = true);
    }
}
