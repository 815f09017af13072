using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>
/// How a VIP rank dresses its level card: the frame sprite and colour of the bands and border, the colour of the
/// level text and the line under the title. The sheet gives each level a rank; four tiers share the looks.
/// </summary>
public sealed record VIPRankLook(string FrameSprite, Rgba FrameColour, Rgba TextColour, string LineSprite)
{
    private static readonly VIPRankLook[] Tiers =
    [
        new("HeroFrameCommon", Rgba.FromBytes(196, 142, 98), Rgba.FromBytes(255, 226, 196), "Divider"),
        new("HeroFrameRare", Rgba.FromBytes(150, 190, 230), Rgba.FromBytes(226, 240, 255), "Divider"),
        new("HeroFrameEpic", Rgba.FromBytes(190, 120, 235), Rgba.FromBytes(242, 222, 255), "Divider"),
        new("HeroFrameLegendary", Rgba.FromBytes(245, 196, 60), Rgba.FromBytes(255, 240, 190), "Divider"),
    ];

    /// <summary>Ranks 1-2, 3-4, 5-7 and 8 up; a row without a rank looks like the first.</summary>
    public static VIPRankLook Of(VIPDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return Tiers[row.rank switch { <= 2 => 0, <= 4 => 1, <= 7 => 2, _ => 3 }];
    }
}
