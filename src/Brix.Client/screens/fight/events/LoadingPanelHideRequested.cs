using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the HUD's loading panel to hide.</summary>
public sealed record LoadingPanelHideRequested(FightLoop FightLoop) : IFightLoopEvent;
