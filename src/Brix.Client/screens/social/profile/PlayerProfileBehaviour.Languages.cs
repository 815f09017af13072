using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

public sealed partial class PlayerProfileBehaviour
{
    private static readonly Action NoChange = () => { };

    private readonly List<(string Code, Brix.Client.Screens.Framework.TextButtonElement Button)> _languageCells = new();

    public SceneObject? LanguagePopup { get; set; }

    public SceneObject? LanguagesGrid { get; set; }

    public IReadOnlyList<string> LanguageChoices => _languageCells.ConvertAll(c => c.Code);

    /// <summary>Shows the enabled languages in their order, the one in use marked.</summary>
    public void OnLanguagesClicked()
    {
        if (LanguagesGrid == null || Kit == null || DefinitionsModel is not { } definitions)
        {
            return;
        }

        foreach (var (_, button) in _languageCells)
        {
            button.Owner.Destroy(now: true);
        }

        _languageCells.Clear();
        var current = PresentationContext?.ChooseLanguage();
        foreach (var row in definitions.LanguagesDefModel.GetDefinitions().Where(l => l.enabled).OrderBy(l => l.order))
        {
            var chosen = row;
            var button = Kit.Button(LanguagesGrid, "Language" + row.code, row.name, row.code == current ? Framework.ScreenKit.ButtonColour.Green : Framework.ScreenKit.ButtonColour.Blue, new System.Numerics.Vector2(300, 84));
            button.OnClickEvent.AddListener(() => OnLanguageSelected(chosen));
            _languageCells.Add((row.code, button));
        }

        LanguagePopup?.SetActive(true);
    }

    public void OnLanguagesClosed() => LanguagePopup?.SetActive(false);

    /// <summary>Sends the options with the picked code, remembers it on the device and switches the dictionary.</summary>
    public void OnLanguageSelected(LanguageDefData language)
    {
        if (GameContext?.OptionsModelReadOnly is not { } options || PresentationContext is not { } presentation)
        {
            return;
        }

        AddCommand(ChangeOptionsInput.WithLanguage(options, language.code));
        // Already stored: closing the popup must not send the opening's language back.
        _language = language.code;
        _languageBase = language.code;
        presentation.Host.StoreLanguagePreference(language.code);
        // The presentation already listens to language changes and rebuilds its texts; this call only switches.
        presentation.Host.RemoveLanguageChanged(NoChange);
        presentation.Host.ChangeLanguage("Localization/" + language.code + "/game", NoChange);
        LanguagePopup?.SetActive(false);
    }
}
