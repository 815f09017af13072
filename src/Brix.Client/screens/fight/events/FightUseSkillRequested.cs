using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>Makes the caster in a slot use a skill on the target in a slot.</summary>
public sealed record FightUseSkillRequested(FightLoop FightLoop, int Slot, bool IsLeftTeam, string SkillId, int TargetSlot, bool TargetIsLeftTeam) : IFightLoopEvent;
