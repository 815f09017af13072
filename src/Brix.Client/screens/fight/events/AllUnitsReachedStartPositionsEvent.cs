using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Every view of the last dispatch is in place.</summary>
public sealed record AllUnitsReachedStartPositionsEvent(FightLoop FightLoop) : IFightLoopEvent;
