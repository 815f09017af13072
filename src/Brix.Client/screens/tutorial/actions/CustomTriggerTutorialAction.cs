/*
 * Keeps the step's id as a trigger name and raises that trigger on execution, so steps can be
 * chained through the data.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Raises a custom trigger.</summary>
public sealed class CustomTriggerTutorialAction : TutorialAction
{
    private string _customTrigger = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _customTrigger = id;
    }

    public override void Execute()
    {
        RaiseCustomTrigger(_customTrigger);
    }
}
