using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// Places each map stage's reward slot where it covers no marker, figure, stage number or other slot: under its
/// stage number when that is free, else the nearest free spot around it, else above the marker. Map pixels, y down,
/// relative to nothing but the road, so the layout holds at any window size.
/// </summary>
public static class CampaignMapRewardLayout
{
    public const float SlotSize = 90;

    /// <summary>The map's title ribbon covers the road's top 130 pixels.</summary>
    public const float TitleBottom = 130;

    private const float Gap = 6;
    private const float BottomMargin = 10;

    // How far a neighbour can reach: a figure's width plus a slot on either side.
    private const float Reach = 320;

    // Figure footprint per unit of a row's scale, around its feet: wide enough for a raised weapon, tall enough for a crown.
    private const float FigureHalfWidthPerScale = 66;
    private const float FigureHeightPerScale = 210;
    private const float FigureBelowFeetPerScale = 22;

    private static readonly (float Dx, float Dy)[] Nudges = BuildNudges();

    /// <summary>Gives every placeholder with a reward its slot.</summary>
    public static void Place(IReadOnlyList<CampaignMapStagePlaceHolder> placeHolders)
    {
        var obstacles = placeHolders.SelectMany(Parts).ToList();
        var placed = new List<RectF>();
        foreach (var p in placeHolders)
        {
            if (p.DefData is not { reward_amount: > 0 })
            {
                continue;
            }

            var near = obstacles.Concat(placed).Where(o => Math.Abs(o.Center.X - p.X) < Reach).ToList();
            var slot = FirstFree(p, near) ?? Under(p, 0, 0);
            p.PlaceReward(slot);
            placed.Add(slot);
        }
    }

    /// <summary>What a stop draws that a slot must keep clear of: pin, number, element and figure.</summary>
    public static IEnumerable<RectF> Parts(CampaignMapStagePlaceHolder p)
    {
        var top = p.Y - CampaignMapStage.Height;
        yield return Offset(p, CampaignMapStage.PinArea, top);
        yield return Offset(p, CampaignMapStage.NumberArea, top);
        yield return Offset(p, CampaignMapStage.ElementArea, top);
        if (p.DefData is { unit.Length: > 0 } row)
        {
            var s = Math.Max(row.scale, 0.1f);
            var feet = CampaignMapStage.FigureFeet;
            var x = p.X - (CampaignMapStage.Width / 2) + feet.X;
            var y = top + feet.Y + (row.unit_y * CampaignMapStage.UIHeroScaleCoef);
            yield return new RectF(x - (FigureHalfWidthPerScale * s), y - (FigureHeightPerScale * s), 2 * FigureHalfWidthPerScale * s, (FigureHeightPerScale + FigureBelowFeetPerScale) * s);
        }
    }

    private static RectF? FirstFree(CampaignMapStagePlaceHolder p, List<RectF> near)
    {
        foreach (var (dx, dy) in Nudges)
        {
            var slot = Under(p, dx, dy);
            if (Fits(slot, near))
            {
                return slot;
            }
        }

        foreach (var (dx, dy) in Nudges)
        {
            var slot = Above(p, dx, -dy);
            if (Fits(slot, near))
            {
                return slot;
            }
        }

        return null;
    }

    private static bool Fits(RectF slot, List<RectF> near)
    {
        if (slot.Y < TitleBottom || slot.YMax > CampaignMapBehaviour.MapHeight - BottomMargin)
        {
            return false;
        }

        var padded = new RectF(slot.X - Gap, slot.Y - Gap, slot.Width + (2 * Gap), slot.Height + (2 * Gap));
        return !near.Any(padded.Overlaps);
    }

    private static RectF Under(CampaignMapStagePlaceHolder p, float dx, float dy)
    {
        var number = Offset(p, CampaignMapStage.NumberArea, p.Y - CampaignMapStage.Height);
        return new RectF(p.X - (SlotSize / 2) + dx, number.YMax + Gap + dy, SlotSize, SlotSize);
    }

    private static RectF Above(CampaignMapStagePlaceHolder p, float dx, float dy)
    {
        var pin = Offset(p, CampaignMapStage.PinArea, p.Y - CampaignMapStage.Height);
        return new RectF(p.X - (SlotSize / 2) + dx, pin.Y - Gap - SlotSize + dy, SlotSize, SlotSize);
    }

    private static RectF Offset(CampaignMapStagePlaceHolder p, RectF area, float top) =>
        new(p.X - (CampaignMapStage.Width / 2) + area.X, top + area.Y, area.Width, area.Height);

    // Small moves first: sideways and away from the marker, nearest spots before further ones.
    private static (float Dx, float Dy)[] BuildNudges()
    {
        var list = new List<(float Dx, float Dy)>();
        for (var dy = 0f; dy <= 120; dy += 6)
        {
            for (var dx = 0f; dx <= 90; dx += 6)
            {
                list.Add((dx, dy));
                if (dx > 0)
                {
                    list.Add((-dx, dy));
                }
            }
        }

        return list.OrderBy(n => Math.Abs(n.Dx) + n.Dy).ToArray();
    }
}
