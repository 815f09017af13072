using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks a waiting single-stage scene to finish its stage.</summary>
public sealed record EndSingleStageRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
