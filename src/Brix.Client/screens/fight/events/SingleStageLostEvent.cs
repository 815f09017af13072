using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A skipped single stage was lost; the scene waits for the player.</summary>
public sealed record SingleStageLostEvent(FightLoop FightLoop, int StageId) : IFightLoopEvent;
