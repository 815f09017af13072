using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The shown fight was won.</summary>
public sealed record FightWonEvent(FightLoop FightLoop) : IFightLoopEvent;
