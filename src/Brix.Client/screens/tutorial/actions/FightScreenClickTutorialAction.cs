/*
 * Connects a tap on the fight to the step's custom trigger through a signal, which travels inside
 * the event sent to the fight loop named by the id.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Waits for a tap anywhere on the fight, then raises its custom trigger.</summary>
public sealed class FightScreenClickTutorialAction : TutorialAction
{
    private readonly Signal _clicked = new();
    private FightLoop _loop;
    private string _customTrigger = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<FightLoop>(id);
        _customTrigger = GetNextString();
    }

    public override void Execute()
    {
        // Listening starts before the signal is handed out, and one firing uses the listener up.
        _clicked.AddOnce(() => RaiseCustomTrigger(_customTrigger));
        EventAggregator.Trigger(new EnableFullScreenClickRequestedEvent(_loop, _clicked));
    }
}
