using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Adds seconds to the held fight's time limit on the next step.</summary>
public sealed record AddTimeRequestedEvent(FightLoop FightLoop, float Seconds) : IFightLoopEvent;
