/*
 * Reads the start id from the record held by the base session model.
 */
namespace QuillMoor.Game;

public sealed class PlayerSessionModel : SessionModel<PlayerSessionData>
{
    public int GetStartId() => _sessionData.StartId;
}
