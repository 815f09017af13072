using Brix.Client.Screens.City;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>The finder's language filter: a picked language searches the guilds of that language.</summary>
public sealed partial class GuildFindBehaviour
{
    private string _languageText = "";

    public PlayerProfileLanguageBehaviour? LanguagePopup { get; set; }

    public Label? CurrentLanguageText { get; set; }

    /// <summary>Shows the picked language with the button that drops the filter.</summary>
    public SceneObject? CancelLanguagePanel { get; set; }

    public void OnLanguageClicked() => LanguagePopup?.Show(LanguageCode);

    public void OnLanguageClosed() => LanguagePopup?.Hide();

    /// <summary>The back key closes the language list over the finder before the finder.</summary>
    public override bool ProcessBackButtonClose
    {
        get
        {
            if (LanguagePopup?.Owner.ActiveSelf != true)
            {
                return true;
            }

            OnLanguageClosed();
            return false;
        }
    }

    public void OnCancelLanguageClicked()
    {
        HideResults();
        ResetLanguageFilter();
        Search();
    }

    private void ResetLanguageFilter()
    {
        LanguageCode = GlobalLanguage;
        _languageText = "";
        CurrentLanguageText.Put("");
        CancelLanguagePanel?.SetActive(false);
    }

    private void OnLanguageSelected(PlayerProfileLanguageBehaviour.LanguageSelected e)
    {
        // The profile's own list raises the same event.
        if (!IsActive || LanguagePopup == null)
        {
            return;
        }

        LanguageCode = e.LanguageDefinition.code;
        _languageText = e.LanguageDefinition.name ?? "";
        CurrentLanguageText.Put(_languageText);
        HideResults();
        CancelLanguagePanel?.SetActive(LanguageCode != GlobalLanguage);
        Search();
    }
}
