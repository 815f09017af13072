using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Ends the held fight as lost.</summary>
public sealed record FightEndRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
