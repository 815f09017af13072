namespace Brix.DataGen;

/// <summary>
/// The languages the game ships a dictionary for, in the order the language list shows them; the profile's
/// statistics with their names; the backgrounds friendly fights are shown on.
/// </summary>
internal static class SocialSheets
{
    /// <summary>Each statistic of the profile with its text code; hero deaths are counted but not listed.</summary>
    private static readonly (string Id, string Name, bool Visible)[] Stats =
    [
        ("HighestStage", "SOC500", true), ("HighestArenaRank", "SOC508", true), ("BossKills", "SOC504", true), ("EnemyKills", "SOC505", true),
        ("HeroDeaths", "SOC509", false), ("TotalVictories", "SOC502", true), ("TotalDefeats", "SOC503", true), ("FavouriteHero", "SOC506", true),
        ("FavouriteWeapon", "SOC507", true), ("TimeTravels", "SOC501", true),
    ];

    private static readonly string[] FriendFightBackgrounds = ["BgArena", "BgMeadow", "BgCastle", "BgForest", "BgBeach"];

    public static void Write(SheetSet sheets)
    {
        sheets.Add("Languages").Set("id", "english").Set("def_id", 1).Set("code", "EN").Set("asset", "").Set("name", "English").Set("order", 1).Set("enabled", true).Set("guild_only", false);
        for (var i = 0; i < Stats.Length; i++)
        {
            sheets.Add("PlayerStats").Set("id", Stats[i].Id).Set("def_id", i + 1).Set("name", Stats[i].Name).Set("visible", Stats[i].Visible);
        }

        for (var i = 0; i < FriendFightBackgrounds.Length; i++)
        {
            sheets.Add("FriendPvPs").Set("id", i + 1).Set("def_id", "friend_pvp_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Set("fights_offsets_id", "1").Set("backgrounds", FriendFightBackgrounds[i]);
        }
    }
}
