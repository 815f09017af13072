using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Base of every game model: joins the game context when constructed, loads its stored state, starts once, ticks every frame.</summary>
public abstract class GameModel : QuillModel<GameContext>, ITickable
{
    protected bool _started;

    /// <summary>Registers with the context and then runs <see cref="RegisterEvents"/>, before the derived constructor body.</summary>
    protected GameModel(GameContext context)
        : base(context)
    {
        context.RegisterGameModel(this);
        RegisterEvents();
    }

    public ModelEnvelope? ModelEnvelope { get; set; }

    public EventAggregator EventAggregator => Context.EventAggregator;

    public bool IsStarted => _started;

    public override void Dispose()
    {
        UnregisterEvents();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Called once by the context's start, after every session model was filled.</summary>
    public virtual void LoadSessionData()
    {
    }

    /// <summary>Called once after every model's state is loaded.</summary>
    public virtual void Start() => _started = true;

    public virtual void RegisterEvents()
    {
    }

    public virtual void UnregisterEvents()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual IList<string>? GetAssetsToPreload() => null;

    /// <summary>After a failed command put the stored records back: rebuild whatever the model derived from them.</summary>
    public virtual void OnStateRestored() => LoadSessionData();

    /// <summary>Files an event-log entry for the running (or next) command.</summary>
    public void SaveLogEvent(IEventLog logEvent) =>
        EventAggregator.Trigger(new EventsLogger.SaveLogRequestedEvent(logEvent));

    /// <summary>Registers the model's envelope and session model under the envelope's key.</summary>
    protected void RegisterState(ModelEnvelope envelope, ISessionModel sessionModel)
    {
        ModelEnvelope = envelope;
        Context.RegisterEnvelope(envelope.Key, envelope.DataType, envelope);
        Context.RegisterSessionModel(envelope.Key, sessionModel);
    }
}
