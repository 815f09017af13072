namespace QuillMoor.Game;

/// <summary>Holds the stored rate-box record.</summary>
public sealed class RateBoxSessionModel : SessionModel<RateBoxSessionData>
{
}
