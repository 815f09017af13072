using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Makes the fighter in a squad slot of a side say a text for some seconds.</summary>
public sealed record FightSmallTalkRequested(FightLoop FightLoop, bool IsLeftTeam, int Slot, string Text, float Duration) : IFightLoopEvent;
