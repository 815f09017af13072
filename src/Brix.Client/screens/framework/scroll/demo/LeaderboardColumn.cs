/*
 * Builds the leaderboard from a row template with a rank box, a snapping scroll widget and a
 * source holding just the row numbers. The handler works out each player's name, score and rank
 * from the index when a cell is filled, so no player records are kept. Init supplies the source
 * and handler before StartWidget is called.
 */
using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll.Demo;

/// <summary>A leaderboard of 10,000 players that snaps to whole rows after a fling.</summary>
internal static class LeaderboardColumn
{
    public const int Rows = 10_000;

    public static ScrollRectWidget Build(DemoKit kit, DemoHeroes heroes, SceneObject window, SceneObject templates, float width, float height)
    {
        var view = DemoLists.Make(kit, window, 30, 110, width, height, vertical: true);
        var template = DemoLists.Row(kit, templates, "LeaderboardRow", "PanelInset", new Vector2(width - 24, 96));
        var rankBox = DemoKit.Anchored("Rank", template.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(110, 56));
        DemoKit.Picture(rankBox, kit.Sprite("ui/widgets", "PricePill"), Rgba.White, ImageType.Sliced);
        // Row leaves Badge unset, so it is assigned here; the handler below relies on it.
        template.Badge = DemoKit.Text(DemoKit.Fill("Text", rankBox), "", 24, DemoKit.Cream, TextAlignment.MiddleCentre, DemoKit.Title, outline: true);

        var widget = view.Owner.AddComponent<ScrollRectWidget>()
            .Cells(template, new Vector2(width - 24, 96), new Vector2(0, 8), new ScrollRectPadding { Left = 12, Top = 12, Bottom = 12 });
        view.Owner.AddComponent<ScrollRectSnap>();

        var source = new ScrollRectData<int>();
        for (var i = 0; i < Rows; i++)
        {
            source.AddData(i);
        }

        widget.Init(source, false, (cell, index) =>
        {
            var row = cell.Owner.GetComponent<HeroRowCell>()!;
            // Drops by 173 per row, so scores agree with ranks, and stays positive: the last row,
            // index 9,999, has 270,173.
            var score = 2_000_000 - index * 173;
            // The cast forces a fractional division; with integers the quotient would be 0 and
            // each bar full. The share falls from 1 to 0.0001, which FillHero draws at its minimum
            // width.
            DemoLists.FillHero(kit, heroes, row, index * 5 + 3, "Player " + (index + 1).ToString("D5", CultureInfo.InvariantCulture),
                score.ToString("N0", CultureInfo.InvariantCulture) + " power", 1 - index / (float)Rows);
            row.Badge!.Text = "#" + (index + 1).ToString(CultureInfo.InvariantCulture);
        });
        widget.StartWidget(true, 0);
        return widget;
    }
}
