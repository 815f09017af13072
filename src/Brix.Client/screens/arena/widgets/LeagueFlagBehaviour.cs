using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One league's flag in the leagues popup: wide with the division's name and number for the player's league,
/// narrow with the league's name for the others.
/// </summary>
public sealed class LeagueFlagBehaviour : Behaviour
{
    public const float WideWidth = 280;
    // Wide enough for the longest league name on one line; the wide flag and four narrow ones fill the popup's row.
    public const float NarrowWidth = 262;

    public ScreenKit? Kit { get; set; }

    public Label? DivisionNameText { get; set; }

    /// <summary>May be absent from the layout.</summary>
    public Image? NumberImage { get; set; }

    public Image? FlagImage { get; set; }

    public Image? RankImage { get; set; }

    public void SetData(ArenaLeagueDefData league, ArenaDivisionDefData? division)
    {
        ArgumentNullException.ThrowIfNull(league);
        var rect = Owner.Rect!;
        ArenaArt.Put(Kit, RankImage, league.icon);
        if (division != null)
        {
            rect.SizeDelta = new Vector2(WideWidth, rect.SizeDelta.Y);
            FlagImage?.Owner.Transform.LocalScale = new Vector3(1, 0.75f, 1);
            RankImage?.Owner.Transform.LocalScale = Vector3.One;
            DivisionNameText.Put(Translate(division.name) ?? division.name);
            if (NumberImage != null)
            {
                if (Kit?.Sprite(ArenaArt.Atlas, division.number_asset) is { } sprite)
                {
                    NumberImage.Sprite = sprite;
                }

                // Shown even without a number picture: this flag does not test the name.
                NumberImage.Owner.SetActive(true);
            }

            return;
        }

        rect.SizeDelta = new Vector2(NarrowWidth, rect.SizeDelta.Y);
        FlagImage?.Owner.Transform.LocalScale = new Vector3(0.8f, 0.6f, 1);
        RankImage?.Owner.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        DivisionNameText.Put(Translate(league.name) ?? league.name);
        NumberImage?.Owner.SetActive(false);
    }
}
