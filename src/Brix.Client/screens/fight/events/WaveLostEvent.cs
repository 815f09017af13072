using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A wave was lost.</summary>
public sealed record WaveLostEvent(FightLoop FightLoop) : IFightLoopEvent;
