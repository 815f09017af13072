using System.Numerics;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The fight background was tapped at <paramref name="ScreenPosition"/> (window pixels, y down).</summary>
public sealed record BgClickEvent(FightLoop FightLoop, Vector2 ScreenPosition) : IFightLoopEvent;
