using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A projectile view played its impact; the sound player plays the skill's impact sound.</summary>
public sealed record ProjectileImpactEvent(string SkillId, FightLoop FightLoop) : IFightLoopEvent;
