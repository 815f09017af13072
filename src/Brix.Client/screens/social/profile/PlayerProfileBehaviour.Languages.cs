using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

public sealed partial class PlayerProfileBehaviour
{
    private static readonly Action NoChange = () => { };

    public PlayerProfileLanguageBehaviour? LanguagePopup { get; set; }

    public IReadOnlyList<string> LanguageChoices => LanguagePopup?.Cells.Select(c => c.LanguageCode ?? "").ToList() ?? [];

    /// <summary>Shows the enabled languages in their order, the one in use marked.</summary>
    public void OnLanguagesClicked() => LanguagePopup?.Show(PresentationContext?.ChooseLanguage());

    public void OnLanguagesClosed() => LanguagePopup?.Hide();

    /// <summary>Sends the options with the picked code, remembers it on the device and switches the dictionary.</summary>
    public void OnLanguageSelected(LanguageDefData language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (GameContext?.OptionsModelReadOnly is not { } options || PresentationContext is not { } presentation)
        {
            return;
        }

        AddCommand(ChangeOptionsInput.WithLanguage(options, language.code));
        // Already stored: closing the popup must not send the opening's language back.
        Options?.LanguageStored(language.code);
        presentation.Host.StoreLanguagePreference(language.code);
        // The presentation already listens to language changes and rebuilds its texts; this call only switches.
        presentation.Host.RemoveLanguageChanged(NoChange);
        presentation.Host.ChangeLanguage("Localization/" + language.code + "/game", NoChange);
        LanguagePopup?.Hide();
    }

    private void OnLanguageListSelected(PlayerProfileLanguageBehaviour.LanguageSelected e)
    {
        if (Owner.ActiveInHierarchy)
        {
            OnLanguageSelected(e.LanguageDefinition);
        }
    }
}
