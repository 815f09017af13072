/*
 * Pairs a weapon quality with a profession under one id; it names no particular weapon.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "WeaponsRandom".</summary>
public class WeaponRandomDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.WeaponQualities)] public string weapon_quality = "";
    public string profession = "";
}
