namespace Brix.Client.Screens.Tutorial;

/// <summary>Changes another step's count of firings left by a (possibly negative) amount.</summary>
public sealed class AddTriggerCountTutorialAction : TutorialAction
{
    private string _target = "";
    private int _count;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _target = id;
        _count = GetNextInt();
    }

    public override void Execute()
    {
        TutorialManager.GetAction(_target)?.AddTriggerCount(_count);
    }
}
