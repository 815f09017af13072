using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the HUD's loading panel to show.</summary>
public sealed record LoadingPanelShowRequested(FightLoop FightLoop) : IFightLoopEvent;
