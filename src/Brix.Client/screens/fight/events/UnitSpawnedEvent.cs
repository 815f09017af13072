using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A unit view was initialised at spawn.</summary>
public sealed record UnitSpawnedEvent(FightLoop FightLoop, UnitView UnitView) : IFightLoopEvent;
