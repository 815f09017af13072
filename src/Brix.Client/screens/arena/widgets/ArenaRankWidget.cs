/*
 * Fills one rank badge from a league and a division and switches the whole object on; Hide
 * switches it off until the next SetData.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>A league's icon with the division's number over it; a division without a number shows none.</summary>
public sealed class ArenaRankWidget : Behaviour
{
    public ScreenKit? Kit { get; set; }

    public Image? RankImage { get; set; }

    public Image? NumberImage { get; set; }

    public void SetData(ArenaLeagueDefData league, ArenaDivisionDefData division)
    {
        ArgumentNullException.ThrowIfNull(league);
        ArgumentNullException.ThrowIfNull(division);
        Owner.SetActive(true);
        // Only the number's own object goes off, so the league icon is still drawn; null and empty
        // names both count as no number.
        if (string.IsNullOrEmpty(division.number_asset))
        {
            NumberImage?.Owner.SetActive(false);
        }
        else
        {
            ArenaArt.Put(Kit, NumberImage, division.number_asset);
        }

        ArenaArt.Put(Kit, RankImage, league.icon);
    }

    public void Hide() => Owner.SetActive(false);
}
