using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// A summoned hero as the summary draws it: frame by stars, portrait, name and star row. The heroes feature's
/// hero icon takes its place once it is in the game.
/// </summary>
internal static class SummonHeroTile
{
    public static readonly Vector2 Size = new(200, 250);

    public static SceneObject Build(ScreenKit kit, SceneObject parent, IHeroDataReadOnly hero, HeroDefData? row)
    {
        var stars = hero.GetStars();
        var tile = new SceneObject("Hero" + hero.InstId, parent, rect: true).Sized(Size);
        kit.Picture(tile, kit.Widget(Frame(stars)), Rgba.White, sliced: true);
        var portrait = kit.Icon(tile, "Portrait", row == null ? null : kit.Sprite("icons/portraits", row.icon), new Vector2(168, 168));
        portrait.Owner.Centre(new Vector2(168, 168), new Vector2(0, 22));
        var starRow = kit.Row(new SceneObject("Stars", tile, rect: true).BottomBand(34, up: 46), "Row", spacing: 0);
        for (var i = 0; i < stars; i++)
        {
            kit.Icon(starRow, "Star" + i, kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(30, 30));
        }

        kit.Title(new SceneObject("Name", tile, rect: true).BottomBand(40, up: 6), row?.name ?? hero.DefId, 26);
        return tile;
    }

    private static string Frame(int stars) => stars switch
    {
        >= 5 => "HeroFrameLegendary",
        4 => "HeroFrameEpic",
        3 => "HeroFrameRare",
        _ => "HeroFrameCommon",
    };
}
