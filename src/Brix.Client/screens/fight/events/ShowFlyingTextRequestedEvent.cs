using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A word (a miss, a dodge) to float up from world point (<paramref name="X"/>, <paramref name="Y"/>).</summary>
public sealed record ShowFlyingTextRequestedEvent(FightLoop FightLoop, string Text, string Code, float X, float Y) : IFightLoopEvent;
