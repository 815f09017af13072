/*
 * Raises CampaignSetRandomSeedEvent when the step executes; the step takes no values of its own,
 * so parsing is left wholly to the base class.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>The campaign goes back to random seeds.</summary>
public sealed class CampaignSetRandomSeedTutorialAction : TutorialAction
{
    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.Screens.Campaign.CampaignSetRandomSeedEvent());
    }
}
