using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Campaign;

/// <summary>The inset of named rows with a value on the right that the campaign's statistics views share.</summary>
public static class CampaignStatRows
{
    public const float RowHeight = 50;

    public static readonly Rgba Ink = FightUi.Hex("#3A2822");

    /// <summary>Builds the inset at (<paramref name="x"/>, <paramref name="y"/>) and returns the value labels by row key.</summary>
    public static Dictionary<string, Label> Build(SceneObject panel, ArtLibrary art, float x, float y, float width, IReadOnlyList<(string Key, string Name)> rows)
    {
        var inset = FightUi.At("Rows", panel, x, y, width, 30 + (rows.Count * RowHeight));
        FightUi.Picture(inset, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
        var values = new Dictionary<string, Label>();
        var plain = new Brix.Engine.Rendering.Material("Plain");
        for (var i = 0; i < rows.Count; i++)
        {
            var row = FightUi.At(rows[i].Key, inset, 30, 15 + (i * RowHeight), width - 60, RowHeight);
            FightUi.Text(FightUi.At("Name", row, 0, 0, width - 280, RowHeight), rows[i].Name, 30, Ink, TextAlignment.MiddleLeft, plain);
            values[rows[i].Key] = FightUi.Text(FightUi.At("Value", row, width - 280, 0, 220, RowHeight), "", 30, Ink, TextAlignment.MiddleRight, plain);
        }

        return values;
    }
}
