using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>A forced skill was used.</summary>
public sealed record FightUseSkillCompleted(FightLoop FightLoop, int Slot, bool IsLeftTeam, string SkillId, int TargetSlot, bool TargetIsLeftTeam) : IFightLoopEvent;
