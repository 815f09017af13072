/*
 * Looks up the step named by the id when executed, not when parsed, and sets its trigger count; if
 * the lookup gives null, nothing happens.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Sets another step's count of firings left.</summary>
public sealed class SetTriggerCountTutorialAction : TutorialAction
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
        TutorialManager.GetAction(_target)?.SetTriggerCount(_count);
    }
}
