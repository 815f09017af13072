using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Drops the shown backgrounds before the stage ends.</summary>
public sealed record DisposeFightBackgroundRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
