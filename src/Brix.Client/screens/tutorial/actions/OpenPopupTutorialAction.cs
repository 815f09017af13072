/*
 * Resolves the id to a popup while parsing, and on execution wraps the raw parameters in numbered
 * properties for it.
 */
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Opens a popup with the eight parameters as properties "p0" to "p7".</summary>
public sealed class OpenPopupTutorialAction : TutorialAction
{
    private PopupId _popup = Popup.None;
    private IReadOnlyList<string> _values = [];

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _popup = Popup.GetPopupIdByString(id);
        _values = parameters;
    }

    public override void Execute()
    {
        var properties = new UnknownPopupProperties();
        for (var i = 0; i < _values.Count; i++)
        {
            // Names follow list positions, so the values "a" and "b" become p0 = "a" and p1 = "b";
            // reordering the parameters changes what the popup receives.
            properties.Properties.Add(new UnknownPopupProperty("p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), _values[i]));
        }

        PresentationContext.PopupModel.OpenPopupWithUnknownProperties(_popup, properties);
    }
}
