using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The tutorial asks for every tap on the fight background to dispatch <paramref name="SignalClicked"/>.</summary>
public sealed record EnableFullScreenClickRequestedEvent(FightLoop FightLoop, Signal SignalClicked) : IFightLoopEvent;
