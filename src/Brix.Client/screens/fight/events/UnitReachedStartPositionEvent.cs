using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>One unit view reached its start position.</summary>
public sealed record UnitReachedStartPositionEvent(FightLoop FightLoop, UnitView UnitView) : IFightLoopEvent;
