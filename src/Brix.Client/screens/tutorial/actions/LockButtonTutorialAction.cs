using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Locks a button by scene and name for the tutorial; the reason is a translation code.</summary>
public sealed class LockButtonTutorialAction : TutorialAction
{
    private string _name = "";
    private string _scene = "";
    private string _reason = "";
    private bool _iconVisible;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _name = id;
        _scene = GetNextString();
        _reason = GetNextString();
        _iconVisible = GetNextBool();
    }

    public override void Execute()
    {
        EventAggregator.Trigger(new LockButtonRequestedEvent(_name, _scene, _iconVisible, _reason, LockType.Tutorial));
    }
}
