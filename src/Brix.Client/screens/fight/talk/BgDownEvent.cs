using System.Numerics;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A finger went down on the fight background at <paramref name="ScreenPosition"/> (window pixels, y down).</summary>
public sealed record BgDownEvent(FightLoop FightLoop, Vector2 ScreenPosition) : IFightLoopEvent;
