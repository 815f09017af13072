namespace QuillMoor.Game;

/// <summary>Owns the climbs; every lookup takes the first record of the (event, tower) pair.</summary>
public sealed class TowerEventSessionModel : SessionModel<TowerEventsSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as TowerEventsSessionData ?? new TowerEventsSessionData();

    public TowerEventSessionData? Find(int eventDefId, int towerDefId) =>
        GetData().Find(r => r.EventDefId == eventDefId && r.TowerDefId == towerDefId);
}
