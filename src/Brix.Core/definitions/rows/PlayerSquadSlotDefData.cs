/*
 * Describes one slot of a player squad: its position, hero type and slot type, and the level and
 * stage that unlock it.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PlayerSquadSlots".</summary>
public class PlayerSquadSlotDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    [SheetRef(DefinitionId.PlayerSquads)] public string squad = "";
    public int position;
    public string hero_type = "";
    public string slot_type = "";
    public int unlock_level;
    public int unlock_stage;
}
