using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the units part to create the unit views of both teams.</summary>
public sealed record SpawnFightUnits(FightLoop FightLoop) : IFightLoopEvent;
