using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Pauses or resumes the fight simulation without touching the engine clock.</summary>
public sealed record PauseRequestedEvent(FightLoop FightLoop, bool Pause) : IFightLoopEvent;
