namespace Brix.DataGen;

/// <summary>
/// The emblem parts a guild composes its emblem from: a field, a pair of supporters and a symbol. Their sprites are
/// the atlas "icons/emblems" that the art tool paints under the same names.
/// </summary>
internal static class GuildEmblemSheets
{
    public static readonly string[] Symbols = ["Wolf", "Dragon", "Crown", "Sword", "Tree", "Tower", "Sun", "Moon", "Skull", "Anchor", "Flame", "Eagle"];

    public static readonly string[] Borders = ["Laurel", "Wings", "Swords", "Axes", "Banners", "Horns", "Thorns", "Flames"];

    public static readonly string[] Backgrounds = ["Red", "Blue", "Green", "Gold", "Purple", "Black", "Teal", "Orange", "White", "Pink"];

    public static void Write(SheetSet sheets)
    {
        var defId = 1;
        foreach (var (type, names) in new[] { ("symbol", Symbols), ("border", Borders), ("background", Backgrounds) })
        {
            foreach (var name in names)
            {
                sheets.Add("GuildEmblems").Key("def_id", defId++).Set("id", type + "_" + name.ToLowerInvariant())
                    .Set("type", type).Set("asset", Asset(type, name));
            }
        }
    }

    public static string Asset(string type, string name) => "Emblem" + char.ToUpperInvariant(type[0]) + type[1..] + name;
}
