/*
 * Writes two numbers into their labels, each independently of the other, and passes plus clicks on
 * as an event. It stores no amounts and compares nothing, so a caller sets a label again whenever
 * its number changes.
 */
using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>The current amount and the capacity of a storage (heroes, weapons), with a plus button.</summary>
public sealed class CapacityElement : Component
{
    [field: NotCopied]
    public event Action? PlusClickedEvent;

    public Label? CurrentAmountText { get; set; }

    public Label? CapacityText { get; set; }

    public void SetCurrentAmount(int amount)
    {
        if (CurrentAmountText != null)
        {
            CurrentAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetCapacity(long capacity)
    {
        if (CapacityText != null)
        {
            CapacityText.Text = capacity.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Without subscribers a click does nothing.
    /// </summary>
    public void OnPlusClicked() => PlusClickedEvent?.Invoke();
}
