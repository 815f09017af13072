using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Raised when a stage enters its start state.</summary>
public sealed record StageStartedEvent(FightLoop FightLoop) : IFightLoopEvent;
