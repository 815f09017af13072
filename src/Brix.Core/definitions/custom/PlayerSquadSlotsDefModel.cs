using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "PlayerSquadSlots".</summary>
public class PlayerSquadSlotsDefModel : DefModel<PlayerSquadSlotDefData>
{
}
