/*
 * Finds a squad by definition id in the stored list and adds an empty record only when the caller
 * asks for it.
 */
namespace QuillMoor.Game;

/// <summary>Owns the stored squads.</summary>
public sealed class SquadsSessionModel : SessionModel<SquadsSessionData>
{
    public SquadSessionData? GetSquadSessionData(int squadId, bool withCreate) =>
        _sessionData.Find(s => s.DefId == squadId) ?? (withCreate ? CreateSessionData(squadId) : null);

    /// <summary>
    /// Does not look for an existing record; a second one with the same id would stay hidden behind
    /// the first.
    /// </summary>
    public SquadSessionData CreateSessionData(int squadId)
    {
        var created = new SquadSessionData { DefId = squadId };
        _sessionData.Add(created);
        return created;
    }
}
