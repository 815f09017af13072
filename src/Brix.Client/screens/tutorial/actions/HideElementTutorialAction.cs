/*
 * Publishes a hide request built from the id, as element name, and the first parameter, as scene;
 * it does no lookup of its own, so the receiver of the event does the hiding.
 */
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Hides an element by scene and name (remembered until it exists).</summary>
public sealed class HideElementTutorialAction : TutorialAction
{
    private string _name = "";
    private string _scene = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _name = id;
        _scene = GetNextString();
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new HideElementRequestedEvent(_name, _scene));
    }
}
