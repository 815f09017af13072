/*
 * Carries the squad as an array of slots, in which single entries may be null.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SetCampaignSquadInput : ICommandInputData
{
    public SquadSlotData?[] Squad { get; set; } = Array.Empty<SquadSlotData?>();

    public string GetCommandName() => "campaign:assign_squad";
}
