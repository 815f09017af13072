/*
 * Carries no data; the campaign model needs none to start the boss stage.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignStartBossStageInput : ICommandInputData
{
    public string GetCommandName() => "campaign:start_boss_stage";
}
