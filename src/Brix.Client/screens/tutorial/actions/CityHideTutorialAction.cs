namespace Brix.Client.Screens.Tutorial;

/// <summary>Hides the city (before a fight shown over it).</summary>
public sealed class CityHideTutorialAction : TutorialAction
{
    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new Brix.Client.Screens.City.CityBehaviour.HideCityRequestedEvent());
    }
}
