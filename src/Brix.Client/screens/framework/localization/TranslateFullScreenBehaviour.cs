using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Translates a label that is drawn over the whole screen rather than inside a window (a world-space canvas), with
/// the language's font; a missing code is reported once per localize rather than shown.
/// </summary>
public sealed class TranslateFullScreenBehaviour : Behaviour
{
    private FontAsset? _defaultFont;
    private bool _taken;

    public Label? TextComponent { get; set; }

    public string LocaCode { get; set; } = "";

    public new bool Translate { get; set; } = true;

    protected override void Localize()
    {
        base.Localize();
        if (!_taken)
        {
            TextComponent ??= Owner.GetComponent<Label>();
            _defaultFont = TextComponent?.Font;
            _taken = true;
        }

        if (TextComponent == null || PresentationContext is not { } presentation)
        {
            return;
        }

        TextComponent.Font = TranslateBehaviour.LanguageFont(presentation) ?? _defaultFont;
        if (!Translate)
        {
            return;
        }

        if (LocaCode.Length == 0)
        {
            Log.Warning(Owner.Scene.Name + ": " + TextComponent.Owner.Name, "Localization");
            return;
        }

        TextComponent.Text = base.Translate(LocaCode) ?? TextComponent.Text;
    }
}
