using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks for the view of a squad slot; answered by RequestedUnitFoundEvent.</summary>
public sealed record RequestUnitInSlotEvent(FightLoop FightLoop, bool IsLeftTeam, int SquadSlotIndex) : IFightLoopEvent;
