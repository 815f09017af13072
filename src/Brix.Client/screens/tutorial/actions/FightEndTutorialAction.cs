/*
 * Turns the step's id into a FightLoop while parsing, then asks for that loop's fight to end
 * through an event, touching no fight state itself.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Ends the fight of a fight loop.</summary>
public sealed class FightEndTutorialAction : TutorialAction
{
    private FightLoop _loop;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<FightLoop>(id);
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new FightEndRequestedEvent(_loop));
    }
}
