using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.City;

/// <summary>Announces on the main aggregator that the main scene has started.</summary>
public sealed class MainSceneBehaviour : Behaviour
{
    protected override void StartInternal() => PresentationContext?.MainEventAggregator.Trigger<MainSceneStartedEvent>();
}
