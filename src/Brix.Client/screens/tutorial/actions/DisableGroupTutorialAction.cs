/*
 * Keeps the step's id as a group name and passes it to the tutorial manager on execution.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Disables a group.</summary>
public sealed class DisableGroupTutorialAction : TutorialAction
{
    private string _groupName = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _groupName = id;
    }

    public override void Execute()
    {
        // The group must exist in the definitions, or the manager throws KeyNotFoundException.
        TutorialManager.DisableGroup(_groupName);
    }
}
