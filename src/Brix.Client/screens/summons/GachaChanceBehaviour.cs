using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>One chance row: the tier's stars and its chance as a percentage (a chance of 150 reads 1.5%).</summary>
public sealed class GachaChanceBehaviour : Component
{
    public Label? StarsText { get; set; }

    public Label? ChanceText { get; set; }

    public GachaChanceDefData? Data { get; private set; }

    public static string Percent(int chance) => (chance / 100f).ToString(CultureInfo.GetCultureInfo("en-US")) + "%";

    public void SetData(GachaChanceDefData row)
    {
        Data = row;
        if (StarsText != null)
        {
            StarsText.Text = row.stars.ToString(CultureInfo.InvariantCulture) + "*";
        }

        if (ChanceText != null)
        {
            ChanceText.Text = Percent(row.chance);
        }
    }
}
