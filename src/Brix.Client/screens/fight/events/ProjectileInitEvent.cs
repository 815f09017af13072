using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A projectile view was launched in a fight; the sound player plays the skill's launch sound.</summary>
public sealed record ProjectileInitEvent(string SkillId, FightLoop FightLoop) : IFightLoopEvent;
