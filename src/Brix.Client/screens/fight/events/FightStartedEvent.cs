using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The held fight was started.</summary>
public sealed record FightStartedEvent(FightLoop FightLoop, Fight Fight) : IFightLoopEvent;
