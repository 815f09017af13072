/*
 * Chains seasons through next_season, which names a row of this same sheet, and stores season,
 * timer and break durations as integers.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaSeasons".</summary>
public class ArenaSeasonDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.ArenaSeasons)] public string next_season = "";
    public int duration;
    public int break_duration;
    public int timer_duration;
    public int timer_break_duration;
}
