/*
 * Describes one squad of up to nine slots, each a flat group of slot, weapon and weight columns
 * with the same number. The Enemies list of IEnemyData names these rows, one per wave, so one
 * fight can use several squads.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Squads".</summary>
public class SquadDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    /// <summary>
    /// The slot text carries no SheetRef while the weapon beside it does, so only the weapon is
    /// declared as an id of another sheet.
    /// </summary>
    public string slot_1 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_1 = "";
    /// <summary>
    /// A whole number that is 0 in a new row; nothing in this class makes the nine weights add up
    /// to a fixed total.
    /// </summary>
    public int weight_1;
    public string slot_2 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_2 = "";
    public int weight_2;
    public string slot_3 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_3 = "";
    public int weight_3;
    public string slot_4 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_4 = "";
    public int weight_4;
    public string slot_5 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_5 = "";
    public int weight_5;
    public string slot_6 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_6 = "";
    public int weight_6;
    public string slot_7 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_7 = "";
    public int weight_7;
    public string slot_8 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_8 = "";
    public int weight_8;
    public string slot_9 = "";
    [SheetRef(DefinitionId.Weapons)] public string weapon_9 = "";
    public int weight_9;
}
