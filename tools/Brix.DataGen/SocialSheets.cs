namespace Brix.DataGen;

/// <summary>The languages the game ships a dictionary for, in the order the language list shows them.</summary>
internal static class SocialSheets
{
    public static void Write(SheetSet sheets) =>
        sheets.Add("Languages").Set("id", "english").Set("def_id", 1).Set("code", "EN").Set("asset", "").Set("name", "English").Set("order", 1).Set("enabled", true).Set("guild_only", false);
}
