namespace QuillMoor.Game;

/// <summary>The full-screen core loops; kept in the core because the game state remembers switches per loop.</summary>
public enum CoreLoop
{
    IntroFight = -2,
    FakeResetCampaign = -1,
    None = 0,
    Campaign = 1,
    Heroes = 2,
    Storage = 3,
    Summon = 4,
    Altar = 5,
    Market = 6,
    Blacksmith = 7,
    ResetCampaign = 8,
    Dungeon = 9,
    Tower = 10,
    Guild = 11,
    Raid = 12,
    Arena = 13,
    Events = 14,
    Expedition = 15,
}
