/*
 * Writes a current and maximum count into a label and switches its own object on or off with it.
 */
using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>A purchase limit shown as current/max.</summary>
public sealed class LimitCounterWidget : Component
{
    public Label? LimitText { get; set; }

    public void ShowLimit(long current, long max)
    {
        // The object is shown even when no label is set.
        Owner.SetActive(true);
        if (LimitText != null)
        {
            LimitText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        }
    }

    public void Hide() => Owner.SetActive(false);
}
