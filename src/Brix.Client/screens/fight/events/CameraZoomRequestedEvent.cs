using Brix.Engine.Tweens;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the fight camera to tween its orthographic size.</summary>
public sealed record CameraZoomRequestedEvent(FightLoop FightLoop, float Zoom, float Duration, Ease Ease, LoopType LoopType, int Loops, float Delay) : IFightLoopEvent;
