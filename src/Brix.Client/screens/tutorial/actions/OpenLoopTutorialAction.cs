/*
 * Opens the loop named by the id in one of two ways, chosen by the flag: an event to the city, or
 * a direct call to the core loop model.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Opens a core loop; with city focus the city opens it as its building would.</summary>
public sealed class OpenLoopTutorialAction : TutorialAction
{
    private CoreLoop _loop;
    private bool _withFocus;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<CoreLoop>(id);
        _withFocus = GetNextBool();
    }

    public override void Execute()
    {
        if (_withFocus)
        {
            EventAggregator.Trigger(new Brix.Client.Screens.City.CityBehaviour.OnLocationOpenRequestedEvent(_loop));
        }
        else
        {
            // Only the direct way sets properties, here to skip the opening animation; the loop is
            // passed by its enum name.
            var properties = new UnknownPopupProperties { WithoutOpenAnimation = true };
            PresentationContext.CoreLoopModel.OpenLoop(_loop.ToString(), properties);
        }
    }
}
