namespace QuillMoor.Game;

/// <summary>Holds the stored weapon-storage record.</summary>
public sealed class WeaponsSessionModel : SessionModel<WeaponsSessionData>
{
}
