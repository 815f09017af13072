namespace QuillMoor.Game;

/// <summary>Owns the stored tower record; a new player starts on floor 1.</summary>
public sealed class TowerSessionModel : SessionModel<TowerSessionData>
{
    /// <summary>A record of another type gives a fresh record rather than failing the load.</summary>
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as TowerSessionData ?? new TowerSessionData();
}
