using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.App.Localization;

/// <summary>
/// Fills its label from a translation code (with arguments) and the current language's font, and again after
/// every language change while it is enabled.
/// </summary>
public sealed class TranslateBehaviour : Component
{
    public string Code { get; set; } = "";

    public object[] Args { get; set; } = [];

    /// <summary>Shown while there is no translation service.</summary>
    public string Fallback { get; set; } = "";

    public Label? Label => Owner.GetComponent<Label>();

    public void Localize()
    {
        if (Label is not { } label)
        {
            return;
        }

        InitFont();
        var localization = LocalizationProvider.GetActiveInstance();
        label.Text = localization != null && Code.Length > 0 ? localization.Translate(Code, Args) : Fallback;
    }

    /// <summary>The current language's font on the label, when the language has its own.</summary>
    public void InitFont()
    {
        if (Label is { } label && LocalizationProvider.GetActiveInstance()?.GetCurrentLanguageDefaultFont() is { } font)
        {
            label.Font = font;
        }
    }

    protected override void OnEnabled()
    {
        LocalizationProvider.GetActiveInstance()?.RegisterLanguageChangedEvent(Localize);
        Localize();
    }

    protected override void OnDisabled() => LocalizationProvider.GetActiveInstance()?.UnregisterLanguageChangedEvent(Localize);
}
