using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>One bonus line of a donation level: its label and its value, tinted alike.</summary>
public sealed class GuildDonationBonusBehaviour : Behaviour
{
    public Label? BonusText { get; set; }

    public Label? ValueText { get; set; }

    public void Set(string value, Rgba colour)
    {
        if (ValueText != null)
        {
            ValueText.Put(value);
            ValueText.Colour = colour;
        }

        if (BonusText != null)
        {
            BonusText.Colour = colour;
        }
    }
}
