namespace QuillMoor.Game;

/// <summary>Holds the "gacha_storage" record.</summary>
public sealed class GachaSessionModel : SessionModel<GachasSessionData>
{
    /// <summary>A record of another type leaves no stored record: the machines start afresh.</summary>
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as GachasSessionData ?? new GachasSessionData();

    public GachaSessionData GetGacha(int defId) => _sessionData.GetGacha(defId);
}
