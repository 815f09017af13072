namespace Brix.DataGen;

/// <summary>
/// The VIP levels from 0 (a player without VIP) and the permanent benefits of each. A row's def_id is its level + 1,
/// so a new player's stored row 0 reads as the base row 1.
/// </summary>
internal static class VipSheets
{
    public const int Levels = 10;

    public static void Write(SheetSet sheets)
    {
        // Level 0 keeps what a player without VIP always had: the constants' offline limits and no gains.
        sheets.Add("VIP").Set("id", "vip_0").Set("def_id", 1).Set("level", 0).Set("vip_xp", 0).Set("rank", 0);
        sheets.Add("VIPPermaBenefits").Set("id", "vip_0").Set("def_id", 1).Set("offlineloottime", 8 * 3600).Set("guildquestcoef", 0.1);
        for (var level = 1; level <= Levels; level++)
        {
            var id = "vip_" + level;
            sheets.Add("VIP").Set("id", id).Set("def_id", level + 1).Set("level", level).Set("vip_xp", 100 * level * level).Set("rank", level);
            sheets.Add("VIPPermaBenefits").Set("id", id).Set("def_id", level + 1)
                .Set("xpgain", 5 * level).Set("hsgain", 5 * level).Set("goldgain", 5 * level).Set("rawprestigegain", 2 * level)
                .Set("herostorage", 5 * level).Set("weaponstorage", 5 * level)
                .Set("offlinetime", (8 + level) * 3600).Set("offlineloottime", (8 + level) * 3600)
                .Set("adskips", level / 2).Set("dungeonticket", level / 3).Set("dungeonticketmaxbuy", level / 2).Set("towerticket", level / 3).Set("arenaticket", level / 3)
                .Set("skip", level >= 3).Set("energybar", level >= 5)
                .Set("dungeonmarketslots", level / 4).Set("prestigemarketslots", level / 4).Set("arenamarketslots", level / 4).Set("retirementmarketslots", level / 4)
                .Set("guildquestcoef", Math.Max(0.1, 0.05 * level));
        }
    }
}
