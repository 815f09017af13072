using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// A sort drop-down: its button opens the options; choosing one reports its id (0 when switched off) and closes.
/// While the options are open the back key closes them, not the screen they drop over.
/// </summary>
public sealed class SortElement : Component, IBackKeyOverlay
{
    [field: NotCopied]
    public event Action<int>? OptionClickedEvent;

    public SceneObject? OptionsPanel { get; set; }

    /// <summary>A full-screen catcher that closes the options.</summary>
    public SceneObject? CancelPanel { get; set; }

    public List<SortToggle> SortToggles { get; set; } = [];

    public bool IsOpen => !IsDestroyed && OptionsPanel is { ActiveInHierarchy: true };

    protected override void OnStart() => HideOptions();

    public void OnButtonClicked()
    {
        var show = OptionsPanel is { ActiveSelf: false };
        OptionsPanel?.SetActive(show);
        CancelPanel?.SetActive(show);
        if (show)
        {
            BackKeyOverlays.Opened(this);
        }
        else
        {
            BackKeyOverlays.Closed(this);
        }
    }

    public void CloseFromBackKey() => HideOptions();

    public void OnToggleClicked(Toggle toggle) => OnOptionClicked(toggle.IsOn && toggle is SortToggle sort ? sort.OptionId : 0);

    public void OnOptionClicked(int optionId)
    {
        OptionClickedEvent?.Invoke(optionId);
        HideOptions();
    }

    /// <summary>The i-th label names the i-th option; extra labels are ignored.</summary>
    public void Localize(IReadOnlyList<string> labels)
    {
        for (var i = 0; i < labels.Count && i < SortToggles.Count; i++)
        {
            SetText(SortToggles[i].Text, labels[i]);
            SetText(SortToggles[i].SelectedText, labels[i]);
        }
    }

    /// <summary>Switches on exactly the option with that id.</summary>
    public void ToggleFromCode(int optionId)
    {
        foreach (var toggle in SortToggles)
        {
            toggle.IsOn = toggle.OptionId == optionId;
        }
    }

    public void HideOptions()
    {
        OptionsPanel?.SetActive(false);
        CancelPanel?.SetActive(false);
        BackKeyOverlays.Closed(this);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
