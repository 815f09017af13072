using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>The season chest a division earns: its league's chest with the division's number.</summary>
public sealed class ArenaChestBehaviour : Behaviour
{
    public ScreenKit? Kit { get; set; }

    public Image? ChestImage { get; set; }

    public Image? ChestNumberImage { get; set; }

    /// <summary>The league is the row whose number is the division's league (Bronze 1 to Challenger 5).</summary>
    public void Draw(ArenaDivisionDefData division)
    {
        ArgumentNullException.ThrowIfNull(division);
        Owner.SetActive(true);
        var league = DefinitionsModel?.ArenaLeaguesDefModel.GetDefinition((int)ArenaArt.LeagueOf(division), false, true);
        if (league != null)
        {
            ArenaArt.Put(Kit, ChestImage, league.chest_asset);
        }

        if (string.IsNullOrEmpty(division.number_asset))
        {
            ChestNumberImage?.Owner.SetActive(false);
        }
        else
        {
            ArenaArt.Put(Kit, ChestNumberImage, division.number_asset);
        }
    }

    public void Hide() => Owner.SetActive(false);
}
