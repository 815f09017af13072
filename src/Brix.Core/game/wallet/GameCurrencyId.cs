/*
 * Gives names to currency ids used in code. The wallet matches these numbers against the def_id of
 * definition rows and the DefId of stored records, so changing one would point the name at another
 * currency's row and saved amount. They are static readonly values rather than constants, so they
 * cannot serve as case labels; comparisons use the equality operator of GameCurrency.
 */
namespace QuillMoor.Game;

/// <summary>The named currencies; ids 28, 29, 34, 35 and 36 exist only in the definitions.</summary>
public static class GameCurrencyId
{
    /// <summary>
    /// Also the id of a default GameCurrency and the answer of an empty CurrencyData. It cannot be
    /// kept in a wallet, whose validation refuses ids of 0 and below.
    /// </summary>
    public static readonly GameCurrency Unknown = new(0);
    public static readonly GameCurrency Gold = new(1);
    public static readonly GameCurrency Gem = new(2);
    public static readonly GameCurrency Xp = new(3);
    public static readonly GameCurrency Prestige = new(4);
    public static readonly GameCurrency HeroStone = new(5);
    public static readonly GameCurrency BasicKey = new(6);
    public static readonly GameCurrency GoldenKey = new(7);
    public static readonly GameCurrency RawPrestige = new(8);
    public static readonly GameCurrency BootsMaterial = new(9);
    public static readonly GameCurrency ArmorMaterial = new(10);
    public static readonly GameCurrency GlovesMaterial = new(11);
    public static readonly GameCurrency Hearts = new(12);
    public static readonly GameCurrency DisassembleTag = new(13);
    public static readonly GameCurrency DungeonTicket = new(14);
    public static readonly GameCurrency TowerTicket = new(15);
    public static readonly GameCurrency ArenaTicket = new(16);
    public static readonly GameCurrency ArenaCoin1 = new(17);
    public static readonly GameCurrency ArenaCoin2 = new(18);
    public static readonly GameCurrency WaterToyball = new(19);
    public static readonly GameCurrency FireToyball = new(20);
    public static readonly GameCurrency MetalToyball = new(21);
    public static readonly GameCurrency SunMoonToyball = new(22);
    public static readonly GameCurrency MetalScrapEvent = new(23);
    public static readonly GameCurrency VIPXP = new(24);
    public static readonly GameCurrency GlimmerfenTicket = new(25);
    public static readonly GameCurrency EventCoin = new(26);
    public static readonly GameCurrency HeroicDungeonTicket = new(27);
    public static readonly GameCurrency GuildCoin = new(30);
    public static readonly GameCurrency HalloweenBossTicket = new(31);
    public static readonly GameCurrency GuildDungeonTicket = new(32);
    public static readonly GameCurrency GuildXp = new(33);
    public static readonly GameCurrency FurreezedTowerTicket = new(37);
}
