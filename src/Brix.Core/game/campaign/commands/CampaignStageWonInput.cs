/*
 * Carries the stage, rewards and seed of a win; Rewards starts as an empty list.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignStageWonInput : ICommandInputData
{
    public int Stage { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public int Seed { get; set; }

    public string GetCommandName() => "campaign:win_stage";
}
