using System.Numerics;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The finger that went down on the fight background was lifted at <paramref name="ScreenPosition"/>.</summary>
public sealed record BgUpEvent(FightLoop FightLoop, Vector2 ScreenPosition) : IFightLoopEvent;
