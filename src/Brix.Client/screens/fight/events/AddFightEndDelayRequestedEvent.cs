using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Delays the report of the held fight's end; Seconds is added to a delay counted in fight milliseconds.</summary>
public sealed record AddFightEndDelayRequestedEvent(FightLoop FightLoop, double Seconds) : IFightLoopEvent;
