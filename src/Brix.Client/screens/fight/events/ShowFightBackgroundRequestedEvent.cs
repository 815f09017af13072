using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the backgrounds part to show the stage's background.</summary>
public sealed record ShowFightBackgroundRequestedEvent(FightLoop FightLoop, string BackgroundId) : IFightLoopEvent;
