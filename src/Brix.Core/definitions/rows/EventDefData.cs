using System.Globalization;
using System.Text.Json.Serialization;
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Events".</summary>
public class EventDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string type = "";
    [SheetRef(DefinitionId.Markets)] public string market_id = "";
    [SheetRef(DefinitionId.EventTower)] public string tower_id = "";
    public string drop_currency = "";
    public string mark_icon = "";
    public string start_date = "";
    public string start_time = "";
    public int min_stage;
    public int max_stage;
    public int availability;
    public int duration;
    public string icon = "";
    public string name_loca = "";
    public string description_loca = "";
    [SheetRef(DefinitionId.AppMails)] public string appmail_id = "";
    [SheetRef(DefinitionId.Entrances)] public string entrance_id = "";
    public string spend_currency = "";
    public string available_time_loca = "";
    public string unavailable_time_loca = "";
    public string help_loca = "";
    public bool leaderboard_icon;
    public bool enter_fight_button;

    private DateTime? _eventStart;

    /// <summary>The kinds of timed event; the numbers are those the backend knows.</summary>
    public enum EventTypeEnum
    {
        CurrencyEvent = 0,
        ChestEvent = 1,
        SpecialCurrencyDropEvent = 2,
        TowerEvent = 3,
        BossEvent = 4,
        GlobalBossEvent = 5,
    }

    [JsonIgnore] public EventTypeEnum EventType { get; private set; }

    /// <summary>The start instant (UTC, no zone mark), read once from the date and time columns.</summary>
    [JsonIgnore] public DateTime EventStart => _eventStart ??= ReadStart(start_date, start_time);

    [JsonIgnore] public DateTime EventEnd => EventStart.AddSeconds(duration);

    [JsonIgnore] public DateTime AvailableEndTime => EventStart.AddSeconds(availability);

    /// <summary>The drop event's currency ids, empty pieces left out.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> DropCurrencies =>
        (drop_currency ?? throw new InvalidDataException("Events row " + def_id + ": drop_currency is missing")).Split(',', StringSplitOptions.RemoveEmptyEntries);

    public override void Parse()
    {
        EventType = EnumText.Parse<EventTypeEnum>(type, "Events row " + def_id + " column type");
        _ = EventStart;
    }

    // A valid "yyyy-MM-dd", as the sheets write dates, read without loading a culture (the culture's parser reads it the same).
    private static DateTime? IsoDay(string? date)
    {
        if (date is not { Length: 10 } || date[4] != '-' || date[7] != '-'
            || !int.TryParse(date.AsSpan(0, 4), NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            || !int.TryParse(date.AsSpan(5, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || !int.TryParse(date.AsSpan(8, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            || year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            return null;
        }

        return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified);
    }

    /// <summary>An unreadable date, or one with a zone offset, gives the minimum date: such a row never starts.</summary>
    public static DateTime ReadStart(string date, string time)
    {
        var day = DateTime.MinValue;
        if (IsoDay(date) is { } iso)
        {
            day = iso;
        }
        else if (DateTime.TryParse(date, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.RoundtripKind, out var read) && read.Kind != DateTimeKind.Local)
        {
            day = read;
        }

        var clock = DungeonTimeDefData.ParseDefDateTime(time ?? string.Empty);
        if (day == DateTime.MinValue)
        {
            return DateTime.MinValue;
        }

        return new DateTime(day.Year, day.Month, day.Day, clock.Hours, clock.Minutes, clock.Seconds, DateTimeKind.Unspecified);
    }
}
