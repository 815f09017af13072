namespace QuillMoor.Game;

/// <summary>The kind of a fight; every fight scene and every event about a shown fight carries it.</summary>
public enum FightLoop
{
    None = 0,
    IntroFight = 1,
    FakeResetCampaign = 2,
    Campaign = 3,
    Dungeon = 4,
    Tower = 5,
    FriendPvP = 6,
    Arena = 7,
    TowerEvent = 8,
    BossEvent = 9,
    GuildDungeon = 10,
}
