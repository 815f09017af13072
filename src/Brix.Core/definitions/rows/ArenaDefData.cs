/*
 * Ties an arena to its starting division by text id and to a fight offsets row by number.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Arenas".</summary>
public class ArenaDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.ArenaDivisions)] public string start_division = "";
    [SheetRef(DefinitionId.FightsOffsets)] public int fights_offsets_id;
    public string backgrounds = "";
}
