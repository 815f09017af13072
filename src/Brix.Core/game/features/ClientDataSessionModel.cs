namespace QuillMoor.Game;

/// <summary>Holds the stored client-data record (texts by key).</summary>
public sealed class ClientDataSessionModel : SessionModel<StandInClientDataModel.Record>
{
}
