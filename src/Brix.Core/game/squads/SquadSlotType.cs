/*
 * Names the accepted slot_type texts; SetStartDataCommand also compares "Disabled" as plain text.
 */
namespace QuillMoor.Game;

public enum SquadSlotType
{
    Basic = 0,
    Leader = 1,
    Disabled = 2,
}
