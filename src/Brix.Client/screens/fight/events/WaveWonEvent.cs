using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A wave was won; Wave is the right wave index after the win.</summary>
public sealed record WaveWonEvent(FightLoop FightLoop, int Wave) : IFightLoopEvent;
