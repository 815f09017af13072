/*
 * Gathers all generated sheets in one SheetSet: Build passes the same set to each writer in turn,
 * and the writers append their rows to it. LoadChecked then takes a filled set, parses it into
 * definitions and test-builds the skill rows, so call it after Build.
 */
using QuillMoor.Game;

namespace Brix.DataGen;

/// <summary>Builds every generated sheet and checks each skill row against the registered skill kinds.</summary>
internal static class GameData
{
    public const string Version = "2";

    /// <summary>
    /// Only writers that also take the calibration can scale their rows by it, as the expedition
    /// does with Factor(stage) times its hardness.
    /// </summary>
    public static SheetSet Build(Calibration calibration)
    {
        var sheets = new SheetSet(Version);
        EconomySheets.Write(sheets);
        GrowthSheets.Write(sheets);
        GearSheets.Write(sheets);
        HeroSheets.Write(sheets);
        BuffSheets.Write(sheets);
        SkillDescriptions.Write(sheets);
        SummonSheets.Write(sheets);
        PlayerIconSheets.Write(sheets);
        SocialSheets.Write(sheets);
        NotificationSheets.Write(sheets);
        VipSheets.Write(sheets);
        ShopSheets.Write(sheets);
        DungeonTimeSheets.Write(sheets);
        CitySheets.Write(sheets);
        CampaignSheets.Write(sheets, calibration);
        TowerSheets.Write(sheets, calibration);
        ExpeditionSheets.Write(sheets, calibration);
        DungeonSheets.Write(sheets, calibration);
        ArenaSheets.Write(sheets);
        GuildSheets.Write(sheets);
        GuildEmblemSheets.Write(sheets);
        GuildDungeonSheets.Write(sheets, calibration);
        // Also runs EventBossSheets and DropEventSheets, so calling those here as well would add
        // their rows twice.
        EventSheets.Write(sheets);
        EventTowerSheets.Write(sheets, calibration);
        TestSheets.Write(sheets);
        TutorialSheets.Write(sheets);
        TalkSheets.Write(sheets);
        return sheets;
    }

    /// <summary>Parses the sheets and builds every skill row's fight data, so an unknown kind or parameter stops the generator.</summary>
    public static DefinitionsModel LoadChecked(SheetSet sheets)
    {
        var definitions = sheets.Load();
        foreach (var row in definitions.SkillsDefModel.GetDefinitions())
        {
            // The result is dropped because only the exception matters: it is not caught here, so
            // one bad row ends the run.
            SkillDefParser.Build(row);
        }

        return definitions;
    }
}
