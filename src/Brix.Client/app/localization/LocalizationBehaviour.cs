using Brix.Engine.Core;
using Brix.Engine.Text;

namespace Brix.Client.App.Localization;

/// <summary>
/// Keeps a text translated by the translation service alone (no screen framework): it fills the text on its first
/// frame and again on every language change, with an optional prefix and suffix around the translation.
/// </summary>
public class LocalizationBehaviour : Component
{
    private TextMediator? _textComponent;
    private object[] _variables = [];
    private FontAsset? _initialFont;
    private string _prefix = string.Empty;
    private string _suffix = string.Empty;
    private bool _registered;

    public string TranslationId { get; set; } = string.Empty;

    /// <summary>The language's font replaces the text's own (restored for a language without one).</summary>
    public bool OverrideFont { get; set; }

    public object[] Variables => _variables;

    /// <summary>Takes the text on the same object when none is held yet, and its font as the one to restore.</summary>
    public void UpdateTextComponent()
    {
        if (_textComponent?.TextComponent != null)
        {
            return;
        }

        _textComponent = new TextMediator(Owner);
        _initialFont = _textComponent.Font;
    }

    /// <summary>With no code, the code whose fallback text the label shows now (empty when none matches).</summary>
    public LocalizationBehaviour TryGetTranslationId()
    {
        if (TranslationId.Length > 0)
        {
            return this;
        }

        var text = _textComponent?.Text ?? string.Empty;
        TranslationId = (text.Length > 0 ? LocalizationProvider.InverseTranslate(text) : null) ?? string.Empty;
        if (TranslationId.Length == 0)
        {
            Log.Debug("Text with content: '" + text + "' tried to get his TranslationId, but failed.");
        }

        return this;
    }

    public void GetTranslation()
    {
        if (_textComponent?.TextComponent == null)
        {
            throw new InvalidOperationException("Text component is missing from LocalisationBehaviour");
        }

        if (TranslationId.Length == 0 || !Enabled)
        {
            return;
        }

        _textComponent.Text = _prefix + LocalizationProvider.Translate(TranslationId, _variables) + _suffix;
        TryOverrideFont();
    }

    public void TryOverrideFont()
    {
        if (OverrideFont && _textComponent != null)
        {
            _textComponent.Font = LocalizationProvider.GetCurrentLanguageDefaultFont() ?? _initialFont;
        }
    }

    public LocalizationBehaviour AddPrefix(string text)
    {
        _prefix = text ?? string.Empty;
        Refresh();
        return this;
    }

    public LocalizationBehaviour AddSuffix(string text)
    {
        _suffix = text ?? string.Empty;
        Refresh();
        return this;
    }

    /// <summary>Gives the text a code (and arguments) and translates it at once; an empty code empties the text.</summary>
    public static LocalizationBehaviour? Handle(TextMediator? mediator, string code, params object[] arguments)
    {
        if (mediator?.Owner == null)
        {
            Log.Error("Text component you are trying to handle is null.");
            return null;
        }

        var behaviour = GetLocalisationBehaviour(mediator)!;
        if (!mediator.Equals(behaviour._textComponent))
        {
            behaviour._textComponent = mediator;
            behaviour._initialFont = mediator.Font;
        }

        if (string.IsNullOrEmpty(code))
        {
            behaviour.TranslationId = string.Empty;
            mediator.Text = string.Empty;
            return behaviour;
        }

        behaviour.TranslationId = code;
        behaviour._variables = arguments ?? [];
        behaviour.GetTranslation();
        return behaviour;
    }

    /// <summary>The text's own component, added when it has none.</summary>
    public static LocalizationBehaviour? GetLocalisationBehaviour(TextMediator? mediator) =>
        mediator?.Owner is { } owner ? owner.GetComponent<LocalizationBehaviour>() ?? owner.AddComponent<LocalizationBehaviour>() : null;

    protected override void OnStart()
    {
        UpdateTextComponent();
        TryGetTranslationId();
        LocalizationProvider.RegisterLanguageChangedEvent(GetTranslation);
        _registered = true;
        GetTranslation();
    }

    protected override void OnDestroyed()
    {
        if (_registered)
        {
            LocalizationProvider.GetActiveInstance()?.UnregisterLanguageChangedEvent(GetTranslation);
            _registered = false;
        }
    }

    protected override void OnCopied(Component source)
    {
        // A copy translates its own text, not the template's.
        _textComponent = null;
        _registered = false;
    }

    private void Refresh()
    {
        if (_textComponent?.TextComponent != null && TranslationId.Length > 0)
        {
            GetTranslation();
        }
    }
}
