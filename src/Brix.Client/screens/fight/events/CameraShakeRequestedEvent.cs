using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A rig asks for a camera shake.</summary>
public sealed record CameraShakeRequestedEvent(FightLoop FightLoop, float Duration, float Stregth, int Vibrato) : IFightLoopEvent;
