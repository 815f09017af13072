/*
 * Parses a stage number, then on execution issues it as a game command and asks the campaign fight
 * loop to restart.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Sets the campaign's current stage, then restarts the campaign's stage.</summary>
public sealed class CampaignSetStageTutorialAction : TutorialAction
{
    private int _stage;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _stage = GetNextInt();
    }

    public override void Execute()
    {
        // The command goes before the event, since a restart requested first would be raised with
        // the old stage still set.
        AddCommand(new CampaignSetStageInput { Stage = _stage });
        EventAggregator.Trigger(new FightBaseBehaviour.StageRestartRequestedEvent(FightLoop.Campaign));
    }
}
