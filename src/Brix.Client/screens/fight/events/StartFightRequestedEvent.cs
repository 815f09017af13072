using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the fight driver to create the fight of the current pairing.</summary>
public sealed record StartFightRequestedEvent(FightLoop FightLoop) : IFightLoopEvent;
