/*
 * Describes one dungeon variant and its weekly opening, turning text columns into typed values.
 * Parse must run before DungeonType, StartDays and StartTime are read, as they hold only defaults
 * until then. It reads the type, the days and the time in that order, and an unreadable value
 * throws before the later properties are set. The clock reader is public and static because event
 * rows use it too.
 */
using System.Globalization;
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "DungeonTimes": one dungeon (a type's normal or heroic variant) and its weekly runs.</summary>
public class DungeonTimeDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string dungeon_type = "";
    public string start_day = "";
    public string start_time = "";
    public int duration;
    public string name = "";
    public string background = "";
    [SheetRef(DefinitionId.Markets)] public string market_id = "";
    [SheetRef(DefinitionId.Currencies)] public string currency_id = "";
    public bool is_heroic;
    public int unlock_after;

    public DungeonType DungeonType { get; private set; }

    public string[] StartDays { get; private set; } = [];

    public DefDateTime StartTime { get; private set; }

    public string Market => market_id;

    public string Currency => currency_id;

    public override void Parse()
    {
        DungeonType = EnumText.Parse<DungeonType>(dungeon_type, "DungeonTimes " + id + " dungeon_type");
        StartDays = ParseUtils.GetArrayFromCommaString(start_day, false);
        foreach (var day in StartDays)
        {
            // Parsed only to reject an unknown day name; the result is dropped and StartDays keeps
            // the text, so readers convert it themselves.
            _ = EnumText.Parse<DayOfWeek>(day, "DungeonTimes " + id + " start_day");
        }

        StartTime = ParseDefDateTime(start_time);
    }

    /// <summary>"HH:mm:ss", anything after the first blank ignored.</summary>
    public static DefDateTime ParseDefDateTime(string text)
    {
        var time = text.Split(' ')[0];
        var parts = time.Split(':');
        // "10:30" throws, while pieces after the third are ignored: "10:30:00:5" reads as
        // 10:30:00.
        if (parts.Length < 3)
        {
            throw new FormatException("start_time \"" + text + "\" is not HH:mm:ss");
        }

        return new DefDateTime(Number(parts[0], text), Number(parts[1], text), Number(parts[2], text));
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign or a blank throws; the whole text is passed
    /// along so that the message shows the full cell.
    /// </summary>
    private static int Number(string part, string text) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("start_time \"" + text + "\" is not HH:mm:ss");
}
