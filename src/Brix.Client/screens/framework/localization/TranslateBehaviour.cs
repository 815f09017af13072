using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Fills one label from a translation code and gives it the current language's font, after its Init and again on
/// every localize request of the presentation (a language change).
/// </summary>
public class TranslateBehaviour : Behaviour
{
    private FontAsset? _defaultFont;
    private bool _debug;
    private bool _taken;

    /// <summary>The label to fill; the one on the same object when not set.</summary>
    public Label? TextComponent { get; set; }

    public string LocaCode { get; set; } = "";

    /// <summary>When off, only the font is applied.</summary>
    public new bool Translate { get; set; } = true;

    public string[] LocaParams { get; set; } = [];

    public void InitTextComponentIfNeeded()
    {
        if (_taken && TextComponent != null)
        {
            return;
        }

        TextComponent ??= Owner.GetComponent<Label>();
        _defaultFont = TextComponent?.Font;
        _debug = PresentationContext is { } presentation && presentation.Settings.Preset != "Prod";
        _taken = true;
    }

    /// <summary>The language's font on the label, or the label's own when the language has none; nothing without a presentation.</summary>
    public void InitFont()
    {
        InitTextComponentIfNeeded();
        if (PresentationContext is not { } presentation || TextComponent == null)
        {
            return;
        }

        TextComponent.Font = LanguageFont(presentation) ?? _defaultFont;
        OnFontApplied();
    }

    public void ProcessLocalize()
    {
        InitFont();
        if (!Translate || TextComponent == null)
        {
            return;
        }

        if (LocaCode.Length > 0)
        {
            var text = LocaParams.Length > 0 ? base.Translate(LocaCode, LocaParams) : base.Translate(LocaCode);
            if (text != null)
            {
                TextComponent.Text = text;
            }
        }
        else if (_debug)
        {
            // Marks a label nobody gave a code, in every preset but production.
            TextComponent.Text = "!! " + TextComponent.Text + " !! " + LocaCode;
        }
    }

    protected override void Localize()
    {
        base.Localize();
        ProcessLocalize();
    }

    /// <summary>Runs each time the label was given the language's font or its own back.</summary>
    protected virtual void OnFontApplied()
    {
    }

    internal static FontAsset? LanguageFont(Brix.Client.Screens.Framework.PresentationContext presentation) =>
        presentation.Localization is App.Localization.Localization localization ? localization.GetCurrentLanguageDefaultFont() : null;
}
