using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>One language of a language list: its name, its flag when the row names one, and a highlight on the one in use.</summary>
public sealed class LanguageBehaviour : Behaviour
{
    [NotCopied] private LanguageDefData? _definition;

    public Label? LanguageNameText { get; set; }

    public Image? LanguageFlag { get; set; }

    public SceneObject? HighlightPanel { get; set; }

    /// <summary>Finds a flag picture by the row's asset name; the list that builds the cells supplies it.</summary>
    public Func<string, Sprite?>? FlagSprites { get; set; }

    public sealed record ChangeLanguageClickedEvent(LanguageDefData LanguageDefData) : IEvent;

    public string? LanguageCode => _definition?.code;

    public LanguageDefData? Definition => _definition;

    public bool IsSelected => HighlightPanel?.ActiveSelf ?? false;

    public void SetData(LanguageDefData definition, bool selected)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _definition = definition;
        LanguageNameText?.Text = definition.name;
        if (LanguageFlag != null)
        {
            var flag = string.IsNullOrEmpty(definition.asset) ? null : FlagSprites?.Invoke(definition.asset);
            LanguageFlag.Sprite = flag;
            LanguageFlag.Owner.SetActive(flag != null);
        }

        SetSelected(selected);
    }

    public void SetSelected(bool selected) => HighlightPanel?.SetActive(selected);

    /// <summary>Bound to the cell's button.</summary>
    public void OnLanguageClicked()
    {
        if (_definition != null)
        {
            EventAggregator?.Trigger(new ChangeLanguageClickedEvent(_definition));
        }
    }
}
