namespace QuillMoor.Game;

/// <summary>Keeps the "sent_requests" record so it travels with the progress.</summary>
public sealed class SentRequestModel : GameModel, ISentRequestModel
{
    private readonly SentRequestsSessionModel _session = new();

    public SentRequestModel(GameContext context)
        : base(context)
    {
        RegisterState(new SentRequestsEnvelope(), _session);
    }
}
