/*
 * Turns the step's id into a FightLoop while parsing, then requests a pause through an event.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Pauses the fight of a fight loop.</summary>
public sealed class FightPauseTutorialAction : TutorialAction
{
    private FightLoop _loop;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<FightLoop>(id);
    }

    public override void Execute()
    {
        // The flag true asks for the pause; this step sends no resume.
        EventAggregator.Trigger(new PauseRequestedEvent(_loop, true));
    }
}
