namespace QuillMoor.Game;

/// <summary>Why a hero is held; the guild locks are only read from stored records.</summary>
public enum HeroLock
{
    TrainingCamp = 1,
    Campaign = 2,
    GuildWar = 4,
    ArenaOffense = 5,
    ArenaDefense = 6,
    GuildQuest = 7,
}
