using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>
/// Once started at login, hands a "heartbeat" command to the game's command processor every 30 s of real time and
/// tracks the analytics event "sync" every 10 s.
/// </summary>
public sealed class HeartBeat : GameModel
{
    public const int FREQUENCY = 30;
    private const double SyncInterval = 10;

    private readonly TrackingModel? _trackingModel;
    private readonly int _frequency = FREQUENCY;
    private double _lastBeat;
    private double _lastTrackUpdate;

    public HeartBeat(GameContext context, TrackingModel? trackingModel)
        : base(context)
    {
        _trackingModel = trackingModel;
        OnlineCommands.Register(context.CommandProcessor);
        _lastBeat = context.FrameClock.RealtimeSinceStartup;
    }

    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        var now = Context.FrameClock.RealtimeSinceStartup;
        if (now - _lastBeat > _frequency)
        {
            _lastBeat = now;
            Context.CommandProcessor.Process(new HeartBeatCommandInputData(), false);
        }
        if (now - _lastTrackUpdate > SyncInterval)
        {
            _lastTrackUpdate = now;
            _trackingModel?.TrackEvent(SyncTrackData.EventType, new SyncTrackData());
        }
    }
}
