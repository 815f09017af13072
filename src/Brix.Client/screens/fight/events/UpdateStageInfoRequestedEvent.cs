using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the stage info of the HUD to refresh.</summary>
public sealed record UpdateStageInfoRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
