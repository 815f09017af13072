using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>No layered background exists for an id: show plain sprites instead, left to right.</summary>
public sealed record ShowFlatFightBackgroundRequestedEvent(FightLoop FightLoop, string[] BackgroundIds) : IFightLoopEvent;
