using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Sends the current squads of both sides to their start positions.</summary>
public sealed record MoveUnitsToStartPositionsEvent(FightLoop FightLoop, bool IsFirstWave, bool IsGoingRight, int CurrentWaveLeft, int CurrentWaveRight) : IFightLoopEvent;
