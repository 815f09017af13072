using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The held fight has finished; raised once per fight.</summary>
public sealed record FightEndedEvent(FightLoop FightLoop, Fight Fight, FightData FightData) : IFightLoopEvent;
