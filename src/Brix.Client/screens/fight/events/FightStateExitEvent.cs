using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The fight state was left; the driver disposes its fight.</summary>
public sealed record FightStateExitEvent(FightLoop FightLoop) : IFightLoopEvent;
