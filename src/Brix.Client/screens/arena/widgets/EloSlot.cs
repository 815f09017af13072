using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Arena;

/// <summary>A rating gain, always written with its plus sign.</summary>
public sealed class EloSlot : Behaviour
{
    public Label? AmountText { get; set; }

    public void SetAmount(int amount) => AmountText.Put("+" + amount.ToString(CultureInfo.InvariantCulture));
}
