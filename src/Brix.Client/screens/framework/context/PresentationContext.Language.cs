namespace Brix.Client.Screens.Framework;

public sealed partial class PresentationContext
{
    private static readonly Dictionary<string, string> SystemLanguageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Czech"] = "CZ",
        ["Dutch"] = "NL",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Japanese"] = "JP",
        ["Norwegian"] = "NO",
        ["Polish"] = "PL",
        ["Portuguese"] = "PT",
        ["Russian"] = "RU",
        ["Slovak"] = "SK",
        ["Spanish"] = "ES",
    };

    /// <summary>The language shown: the player's choice, else the device's language when the sheet enables it, else "EN".</summary>
    public string ChooseLanguage()
    {
        var stored = GameContext.OptionsModelReadOnly.Language;
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        var code = SystemLanguageCodes.GetValueOrDefault(_host.SystemLanguage, "EN");
        return _host.IsLanguageEnabled(code) ? code : "EN";
    }

    private void InitLocalization()
    {
        var code = ChooseLanguage();
        var options = GameContext.OptionsModelReadOnly;
        if (string.IsNullOrEmpty(options.Language))
        {
            // The device's pick becomes the player's choice, stored with the next batch of commands.
            GameContext.CommandProcessor.Process(QuillMoor.Game.ChangeOptionsInput.WithLanguage(options, code), false);
        }

        _host.StoreLanguagePreference(code);
        _host.ChangeLanguage("Localization/" + code + "/game", OnLanguageChanged);
    }
}
