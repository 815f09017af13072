namespace Brix.Client.Screens.Tutorial;

/// <summary>Enables a group, then raises its custom trigger, so the group's first steps can run at once.</summary>
public sealed class EnableGroupTutorialAction : TutorialAction
{
    private string _groupName = "";
    private string _customTrigger = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _groupName = id;
        _customTrigger = GetNextString();
    }

    public override void Execute()
    {
        TutorialManager.EnableGroup(_groupName);
        RaiseCustomTrigger(_customTrigger);
    }
}
