/*
 * Takes an arrow off the tutorial overlay by name, using the same suffix ShowArrowTutorialAction
 * adds, so id "Play" removes "Play_Arrow".
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Removes the pointer shown on a button, whatever its kind.</summary>
public sealed class HideArrowTutorialAction : TutorialAction
{
    private string _buttonName = "";
    private string _scene = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _buttonName = id;
        _scene = GetNextString();
    }

    public override void Execute()
    {
        if (!TutorialOverlay.Of(PresentationContext.Host.Engine).RemoveArrow(_buttonName + ShowArrowTutorialAction.ArrowNameSuffix))
        {
            // The scene serves only this message; the lookup goes by arrow name alone.
            Log.Warning("HideArrowTutorialAction failed to find arrow: " + _buttonName + " in " + _scene);
        }
    }
}
