/*
 * Turns the step's id into a CoreLoop while parsing and requests its closing through an event on
 * execution.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Asks a core loop to close with its animation.</summary>
public sealed class CloseLoopTutorialAction : TutorialAction
{
    private CoreLoop _loop;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<CoreLoop>(id);
    }

    public override void Execute()
    {
        // The second argument, true, asks for the closing animation.
        EventAggregator.Trigger(new OnLoopCloseRequestedEvent(_loop, true));
    }
}
