namespace Brix.DataGen;

/// <summary>The VIP levels and the permanent benefits of each; below VIP level 1 the constants' offline limits apply.</summary>
internal static class VipSheets
{
    public const int Levels = 10;

    public static void Write(SheetSet sheets)
    {
        for (var level = 1; level <= Levels; level++)
        {
            var id = "vip_" + level;
            sheets.Add("VIP").Set("id", id).Set("def_id", level).Set("level", level).Set("vip_xp", 100 * level * level).Set("rank", level);
            sheets.Add("VIPPermaBenefits").Set("id", id).Set("def_id", level)
                .Set("xpgain", 5 * level).Set("hsgain", 5 * level).Set("goldgain", 5 * level).Set("rawprestigegain", 2 * level)
                .Set("herostorage", 5 * level).Set("weaponstorage", 5 * level)
                .Set("offlinetime", (8 + level) * 3600).Set("offlineloottime", (8 + level) * 3600)
                .Set("adskips", level / 2).Set("dungeonticket", level / 3).Set("dungeonticketmaxbuy", level / 2).Set("towerticket", level / 3).Set("arenaticket", level / 3)
                .Set("skip", level >= 3).Set("energybar", level >= 5)
                .Set("dungeonmarketslots", level / 4).Set("prestigemarketslots", level / 4).Set("arenamarketslots", level / 4).Set("retirementmarketslots", level / 4)
                .Set("guildquestcoef", 0.05 * level);
        }
    }
}
