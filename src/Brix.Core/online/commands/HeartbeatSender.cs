namespace QuillMoor.Online;

/// <summary>Adds the library heartbeat to the reported commands every 60 s of game time while the sender runs.</summary>
public sealed class HeartbeatSender
{
    public const string CommandName = "Game:Heartbeat";

    private readonly CommandsSender _commandsSender;
    private readonly IOnlineClock _clock;
    private readonly double _heartbeatAutoSendTimeInSeconds = 60;
    private double _lastHeartbeatTime;

    public HeartbeatSender(CommandsSender commandsSender, IOnlineClock clock)
    {
        _commandsSender = commandsSender;
        _clock = clock;
    }

    /// <summary>Called by the facade on every frame whose number is a multiple of 60.</summary>
    public void Update(double deltaTime)
    {
        if (_commandsSender.IsStopped)
        {
            return;
        }

        var now = _clock.GameTime;
        if (now < _lastHeartbeatTime + _heartbeatAutoSendTimeInSeconds)
        {
            return;
        }

        _lastHeartbeatTime = now;
        _commandsSender.AddCommand(new CommandData { Command = CommandName, Parameters = new HeartbeatData() }, false);
    }
}
