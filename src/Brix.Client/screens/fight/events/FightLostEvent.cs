using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The shown fight was lost.</summary>
public sealed record FightLostEvent(FightLoop FightLoop) : IFightLoopEvent;
