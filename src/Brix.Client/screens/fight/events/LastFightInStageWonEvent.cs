using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The last right wave of the stage was won.</summary>
public sealed record LastFightInStageWonEvent(FightLoop FightLoop) : IFightLoopEvent;
