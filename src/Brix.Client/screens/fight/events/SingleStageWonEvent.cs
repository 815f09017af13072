using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A skipped single stage was won; the scene waits for the player.</summary>
public sealed record SingleStageWonEvent(FightLoop FightLoop, int StageId) : IFightLoopEvent;
