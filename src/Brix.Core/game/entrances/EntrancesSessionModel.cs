/*
 * Finds stored entrance records by id and can add missing ones to the same list, so later changes
 * to them land in the session data.
 */
namespace QuillMoor.Game;

public sealed class EntrancesSessionModel : SessionModel<EntrancesSessionData>
{
    public EntranceSessionData? GetEntranceSessionData(int entranceId, bool create)
    {
        var record = _sessionData.Entrances.Find(e => e.DefId == entranceId);
        return record ?? (create ? CreateSessionData(entranceId) : null);
    }

    /// <summary>
    /// Does not look for an existing record; call it only after a failed lookup, because Validate
    /// rejects repeated ids.
    /// </summary>
    public EntranceSessionData CreateSessionData(int entranceId)
    {
        var record = new EntranceSessionData { DefId = entranceId };
        _sessionData.Entrances.Add(record);
        return record;
    }
}
