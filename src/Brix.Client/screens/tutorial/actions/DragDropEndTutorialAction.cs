namespace Brix.Client.Screens.Tutorial;

/// <summary>Takes the drag pointer away and raises its custom trigger.</summary>
public sealed class DragDropEndTutorialAction : TutorialAction
{
    private string _customAction = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _customAction = id;
    }

    public override void Execute()
    {
        DragDropTutorialAction.RemovePointer();
        RaiseCustomTrigger(_customAction);
    }
}
