/*
 * Publishes an unlock request for the button named by id and scene, with the same lock type that
 * LockButtonTutorialAction uses, so the two steps work as a pair.
 */
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Lifts the tutorial's lock of a button.</summary>
public sealed class UnlockButtonTutorialAction : TutorialAction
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
        EventAggregator.Trigger(new UnlockButtonRequestedEvent(_name, _scene, LockType.Tutorial));
    }
}
