using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The stage was won.</summary>
public sealed record StageWonEvent(FightLoop FightLoop, int StageId) : IFightLoopEvent;
