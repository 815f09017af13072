using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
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

    /// <summary>Where a player row's name and detail start, right of the avatar.</summary>
    public const float NameLeft = 150;

    /// <summary>A framed portrait with the level pill, the VIP frame in place of the plain one and the VIP badge.</summary>
    public static PlayerIcon Avatar(ScreenKit kit, SceneObject parent, float size)
    {
        var o = new SceneObject("PlayerIcon", parent, rect: true).Sized(new Vector2(size, size));
        // The root's own picture catches taps for the rows and popups that bind a button to the avatar.
        kit.Picture(o, null, Rgba.Clear);
        var icon = o.AddComponent<PlayerIcon>();
        icon.Kit = kit;
        icon.DefaultFrame = Frame(kit, o, "DefaultFrame", PlayerIcon.DefaultFrameSprite);
        icon.VIPFrame = Frame(kit, o, "VIPFrame", "HeroFrameEpic");
        icon.VIPFrame.Owner.SetActive(false);
        icon.Portrait = kit.Icon(o, "Portrait", kit.Sprite("icons/portraits", PlayerIcon.DefaultPortrait), new Vector2(size * 0.84f, size * 0.84f));
        icon.Portrait.RaycastTarget = false;
        // Row avatars are small: the tag keeps a readable size and its plate grows round it.
        var tag = MathF.Max(22, size * 0.15f);
        var level = new SceneObject("LevelPanel", o, rect: true).At(new Vector2(0.5f, 0), new Vector2(MathF.Max(size * 0.62f, tag * 3.4f), MathF.Max(size * 0.26f, tag * 1.3f)), new Vector2(0, -size * 0.06f));
        kit.Picture(level, kit.Widget("PricePill"), Rgba.White, sliced: true).RaycastTarget = false;
        icon.LevelPanel = level;
        icon.LevelText = kit.Title(new SceneObject("Text", level, rect: true).Fill(4, 0, 4, 0), "1", tag);
        var badge = new SceneObject("VIPBadge", o, rect: true).At(new Vector2(1, 1), new Vector2(size * 0.38f, size * 0.38f), new Vector2(size * 0.06f, size * 0.06f));
        var badgeImage = kit.Picture(badge, kit.Sprite("icons/badges", "BadgeVip"), Rgba.White);
        icon.VIPBadge = badge.AddComponent<Shop.Vip.VIPBadgeBehaviour>();
        icon.VIPBadge.EngineButton.TargetGraphic = badgeImage;
        icon.VIPBadge.LevelText = kit.Title(new SceneObject("Level", badge, rect: true).At(new Vector2(0.5f, 0), new Vector2(size * 0.3f, size * 0.18f), new Vector2(0, size * 0.02f)), "", size * 0.13f);
        badge.SetActive(false);
        return icon;
    }

    private static Image Frame(ScreenKit kit, SceneObject icon, string name, string sprite)
    {
        var frame = kit.Picture(new SceneObject(name, icon, rect: true).Fill(), kit.Widget(sprite), Rgba.White, sliced: true);
        frame.RaycastTarget = false;
        return frame;
    }

    /// <summary>A row's plate with its avatar at the left and a name and a detail line beside it.</summary>
    public static (SceneObject Row, PlayerIcon Icon, Label Name, Label Detail) PlayerRow(ScreenKit kit, SceneObject parent, string name)
    {
        var row = new SceneObject(name, parent, rect: true).Sized(RowSize);
        kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var icon = Avatar(kit, row, 104);
        icon.Owner.At(new Vector2(0, 0.5f), new Vector2(104, 104), new Vector2(24, 0));
        var title = kit.Title(new SceneObject("PlayerNameText", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(520, 50), new Vector2(NameLeft, 22)), string.Empty, 32, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft).FitName();
        var detail = kit.Text(new SceneObject("DetailText", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(520, 40), new Vector2(NameLeft, -26)), string.Empty, 24, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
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
        ScrollList.Grid(kit, parent, "ScrollWidget", size, RowSize, 1, row, 12);

    /// <summary>The look of a tab drawn as a skin button: yellow while its page shows, blue otherwise.</summary>
    public static GearTabButton TabLook(ScreenKit kit, SceneObject button)
    {
        var tab = new SceneObject("Look", button, rect: true).Fill().AddComponent<GearTabButton>();
        tab.Background = button.GetComponent<Image>();
        tab.On = kit.Widget("ButtonYellow");
        tab.Off = kit.Widget("ButtonBlue");
        return tab;
    }

    /// <summary>
    /// The unseen mark over the corner of a row's avatar or icon, hidden until asked for; at the left, as the rows'
    /// buttons sit at the right.
    /// </summary>
    public static SceneObject NewBadge(ScreenKit kit, SceneObject row)
    {
        var badge = new SceneObject("BadgeNew", row, rect: true).TopLeft(new Vector2(56, 56), new Vector2(4, 4));
        kit.Picture(badge, kit.Sprite("icons/badges", "BadgeNew"), Rgba.White);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The loading indicator of a list; shown while its download waits.</summary>
    public static SceneObject Loading(ScreenKit kit, SceneObject parent)
    {
        var o = new SceneObject("LoadingAnimation", parent, rect: true).Centre(new Vector2(400, 60));
        kit.Title(o, "…", 48, ScreenKit.TextDark);
        o.SetActive(false);
        return o;
    }
}
