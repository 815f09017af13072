using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Makes a given fighter say a text for some seconds.</summary>
public sealed record FightSmallTalkRequested2(FightLoop FightLoop, UnitView UnitView, string Text, float Duration) : IFightLoopEvent;
