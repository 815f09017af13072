/*
 * Raises ShowCityRequestedEvent on execution, the counterpart of the hide request; it reads no id
 * or parameters of its own.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Shows the city again.</summary>
public sealed class CityShowTutorialAction : TutorialAction
{
    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.Screens.City.CityBehaviour.ShowCityRequestedEvent());
    }
}
