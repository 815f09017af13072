using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// The game's chat database credentials: filled from the initial data's "firebase_auth" record and by the pushed
/// "firebase:update_auth"; signs in when the game starts and announces every new pair on the main bus.
/// </summary>
public sealed class FirebaseModel : GameModel
{
    private readonly FirebaseAuthSessionModel _session = new();
    private readonly QuillFirebaseAuth? _auth;
    private readonly EventAggregator _mainEvents;

    /// <param name="auth">The sign-in; none when the preset switches it off (the credentials are then only kept).</param>
    public FirebaseModel(GameContext context, QuillFirebaseAuth? auth, EventAggregator mainEvents)
        : base(context)
    {
        ArgumentNullException.ThrowIfNull(mainEvents);
        _auth = auth;
        _mainEvents = mainEvents;
        RegisterState(new FirebaseAuthEnvelope(), _session);
    }

    public string? Token => _session.GetData().Token;

    public string? Uid => _session.GetData().Uid;

    public override void Start()
    {
        base.Start();
        _auth?.SignIn(Token);
    }

    /// <summary>New credentials from the backend: kept, then announced for the sign-in and the chat screens.</summary>
    public void SetData(string? token, string? uid)
    {
        _session.Set(token, uid);
        _mainEvents.Trigger(new FirebaseAuthUpdatedEvent(token, uid));
    }

    /// <summary>Raised on the main bus with every new pair of credentials.</summary>
    public sealed class FirebaseAuthUpdatedEvent(string? token, string? uid) : IEvent
    {
        public string? Token { get; } = token;

        public string? Uid { get; } = uid;

        public override string ToString() => "FirebaseAuthUpdatedEvent(Uid=" + Uid + ")";
    }
}
