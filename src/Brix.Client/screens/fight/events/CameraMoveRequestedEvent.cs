using Brix.Engine.Tweens;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Asks the fight camera to glide sideways to a local x; the signal fires when it arrives.</summary>
public sealed record CameraMoveRequestedEvent(FightLoop FightLoop, float X, float Duration, Ease Ease, Signal? SignalOnCompleted) : IFightLoopEvent;
