using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>One option of a sort drop-down: its id, its normal and selected texts and a panel shown while on.</summary>
public sealed class SortToggle : Toggle
{
    public int OptionId { get; set; }

    public Label? Text { get; set; }

    public Label? SelectedText { get; set; }

    public SceneObject? SelectedPanel { get; set; }

    /// <summary>Called when the state changes.</summary>
    public void OnChange() => SelectedPanel?.SetActive(IsOn);

    protected override void ShowState(bool on)
    {
        base.ShowState(on);
        OnChange();
    }
}
