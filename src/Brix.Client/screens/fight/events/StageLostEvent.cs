using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The stage was lost.</summary>
public sealed record StageLostEvent(FightLoop FightLoop, int StageId) : IFightLoopEvent;
