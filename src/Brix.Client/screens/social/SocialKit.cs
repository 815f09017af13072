using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>Builders shared by the social screens: avatars, player rows and clipped lists.</summary>
public static class SocialKit
{
    public static readonly Vector2 RowSize = new(1160, 128);

    /// <summary>A framed portrait with the level badge.</summary>
    public static PlayerIcon Avatar(ScreenKit kit, SceneObject parent, float size)
    {
        var o = new SceneObject("PlayerIcon", parent, rect: true).Sized(new Vector2(size, size));
        kit.Picture(o, kit.Widget("HeroFrameRare"), Rgba.White, sliced: true);
        var icon = o.AddComponent<PlayerIcon>();
        icon.Kit = kit;
        icon.Portrait = kit.Icon(o, "Portrait", kit.Sprite("icons/portraits", PlayerIcon.DefaultPortrait), new Vector2(size * 0.84f, size * 0.84f));
        var level = new SceneObject("Level", o, rect: true).At(new Vector2(1, 0), new Vector2(size * 0.42f, size * 0.42f), new Vector2(-4, 4));
        kit.Picture(level, kit.Widget("Badge"), Rgba.White);
        icon.LevelText = kit.Title(new SceneObject("Text", level, rect: true).Fill(), "1", size * 0.2f);
        return icon;
    }

    /// <summary>A row's plate with its avatar at the left and a name and a detail line beside it.</summary>
    public static (SceneObject Row, PlayerIcon Icon, Label Name, Label Detail) PlayerRow(ScreenKit kit, SceneObject parent, string name)
    {
        var row = new SceneObject(name, parent, rect: true).Sized(RowSize);
        kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var icon = Avatar(kit, row, 104);
        icon.Owner.At(new Vector2(0, 0.5f), new Vector2(104, 104), new Vector2(24, 0));
        var title = kit.Title(new SceneObject("PlayerNameText", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(520, 50), new Vector2(150, 22)), string.Empty, 32, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var detail = kit.Text(new SceneObject("DetailText", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(520, 40), new Vector2(150, -26)), string.Empty, 24, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        return (row, icon, title, detail);
    }

    /// <summary>A button at the right end of a row, bound to the row component above it.</summary>
    public static TextButtonElement RowButton<TRow>(ScreenKit kit, SceneObject row, string name, string label, ScreenKit.ButtonColour colour, float fromRight, Action<TRow> clicked, string? icon = null, float width = 220)
        where TRow : Component
    {
        var button = kit.Button(row, name, label, colour, new Vector2(width, 84), icon);
        button.Owner.At(new Vector2(1, 0.5f), new Vector2(width, 84), new Vector2(-fromRight, 0));
        return GearKit.Bind(button, clicked);
    }

    /// <summary>A clipped vertical list of rows copied from <paramref name="row"/>.</summary>
    public static Brix.Client.Screens.Framework.Scroll.ScrollRectWidget List(ScreenKit kit, SceneObject parent, Vector2 size, Component row) =>
        GearKit.IconGrid(kit, parent, "ScrollWidget", size, RowSize, 1, row, 12);

    /// <summary>The unseen mark at a row's top right, hidden until asked for.</summary>
    public static SceneObject NewBadge(ScreenKit kit, SceneObject row) => CityScene.Badge(kit, row, "BadgeNew", new Vector2(56, 56), new Vector2(4, 4));

    /// <summary>The loading indicator of a list; shown while its download waits.</summary>
    public static SceneObject Loading(ScreenKit kit, SceneObject parent)
    {
        var o = new SceneObject("LoadingAnimation", parent, rect: true).Centre(new Vector2(400, 60));
        kit.Title(o, "…", 48, ScreenKit.TextDark);
        o.SetActive(false);
        return o;
    }
}
