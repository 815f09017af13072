namespace QuillMoor.Game;

/// <summary>Owns the stored arena records; new and after a reset the list is empty.</summary>
public sealed class ArenaSessionModel : SessionModel<ArenasSessionData>
{
    /// <summary>A record of another type leaves an empty list rather than failing the load.</summary>
    public override void Load(ISessionData? sessionData)
    {
        _sessionData = sessionData as ArenasSessionData ?? new ArenasSessionData();
        _sessionData.RemoveAll(a => a == null);
    }
}
