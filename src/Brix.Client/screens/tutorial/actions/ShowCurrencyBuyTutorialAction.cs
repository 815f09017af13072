/*
 * Publishes one event without data asking for the currency buy buttons to be shown; the step takes
 * no parameters beyond those the base class handles.
 */
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Shows the buy buttons of the currency bar.</summary>
public sealed class ShowCurrencyBuyTutorialAction : TutorialAction
{
    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new CurrenciesPresentationModel.ShowCurrencyBuyEvent());
    }
}
