using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Unloads a scene on the scheduler's next run, after the event that fired the step has finished.</summary>
public sealed class UnloadSceneTutorialAction : TutorialAction
{
    private string _scene = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _scene = id;
    }

    public override void Execute()
    {
        TutorialManager.DelayedCall.To(() => PresentationContext.ScenesLoader.UnloadAsync(_scene), 0);
    }
}
