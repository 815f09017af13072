using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A computed guild boss attack: its fights, both sides wave by wave, the boss's damage and whether it fell.</summary>
public sealed record GuildDungeonFightResult(
    List<FightData> Fights,
    List<List<IHeroDataReadOnly>> LeftTeams,
    List<List<IHeroDataReadOnly>> RightTeams,
    long DamageDone,
    bool BossDefeated);
