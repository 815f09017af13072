/*
 * Reads an integer seed from the step's parameters while parsing and sends it in a
 * CampaignSetSeedEvent on execution.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>The campaign fights with a fixed seed.</summary>
public sealed class CampaignSetSeedTutorialAction : TutorialAction
{
    private int _seed;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        // Read after the base call, which is what receives the parameter list.
        _seed = GetNextInt();
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.Screens.Campaign.CampaignSetSeedEvent(_seed));
    }
}
