using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A skill with a skill view was used; the sound player plays the skill's sound.</summary>
public sealed record UnitUsedSkillEvent(string SkillId, FightLoop FightLoop) : IFightLoopEvent;
