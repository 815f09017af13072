using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The stage has ended behind the black fade.</summary>
public sealed record StageEndedEvent(FightLoop FightLoop) : IFightLoopEvent;
