/*
 * Builds the weapon detail, list and sell popups as object trees and registers them with the host
 * as templates, and the upgrade screen as a scene. Register is the entry point. Each popup builder
 * adds its behaviour to the root, gets the framed window from PopupWindow, then creates the
 * widgets and stores them in the behaviour's properties, which the behaviour fills later with a
 * weapon's data. Icons are instantiated from the WeaponIcon template, so that template must be on
 * the host before a popup is built. The class itself keeps no state between calls.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Weapons;

/// <summary>The weapon detail, list and sell popups as templates, and the stat list they share.</summary>
public static class WeaponPopupsBuilder
{
    /// <summary>Rows of the full stat list: every positive basic stat (six at most) and both bonus stats.</summary>
    public const int StatRows = 8;

    /// <summary>
    /// Can be called again for the same host: a name already registered keeps its first builder,
    /// and the kit passed later is then not used for it.
    /// </summary>
    public static void Register(EngineHost host, ScreenKit kit)
    {
        // Comes first because the popup builders take the WeaponIcon template from the host and
        // use it without a null check.
        WeaponTemplates.Register(host, kit);
        RegisterOnce(host, Popup.WeaponDetail.Id + "Popup", root => BuildDetail(root, kit));
        RegisterOnce(host, Popup.WeaponList.Id + "Popup", root => BuildList(root, kit));
        RegisterOnce(host, Popup.WeaponSell.Id + "Popup", root => BuildSell(root, kit));
        // The upgrade screen is a scene, not a template, so it is checked in the scene registry
        // and goes by the bare id, without the "Popup" suffix.
        if (!host.Scenes.IsRegistered(Popup.WeaponUpgrade.Id))
        {
            host.Scenes.Register(Popup.WeaponUpgrade.Id, scene => WeaponUpgradeBuilder.Build(scene, kit));
        }
    }

    /// <summary>A column of stat rows: icon, name and value.</summary>
    public static WeaponStatsWidget StatsWidget(ScreenKit kit, SceneObject parent, Vector2 size, int rows = StatRows)
    {
        var sprites = new GearSprites(kit);
        var o = new SceneObject("Stats", parent, rect: true).Sized(size);
        kit.Picture(o, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var widget = o.AddComponent<WeaponStatsWidget>();
        var column = kit.Column(new SceneObject("Rows", o, rect: true).Fill(20), "Column", spacing: 6);
        // The height left after a margin of 20 above and below and the gaps of 6 between rows,
        // shared evenly: 440 with 8 rows gives (440 - 40 - 42) / 8 = 44.75. A row count whose gaps
        // exceed the height would turn it negative.
        var height = (size.Y - 40 - ((rows - 1) * 6)) / rows;
        var stats = new WeaponStatBehaviour[rows];
        for (var i = 0; i < rows; i++)
        {
            var row = new SceneObject("Stat" + i, column, rect: true).Sized(new Vector2(size.X - 40, height));
            var stat = row.AddComponent<WeaponStatBehaviour>();
            stat.Sprites = sprites;
            stat.IconImage = kit.Icon(row, "Icon", null, new Vector2(height, height));
            // Pins the square icon to the middle of the row's left edge; the name starts 12 beyond
            // it.
            stat.IconImage.Owner.At(new Vector2(0, 0.5f), new Vector2(height, height));
            stat.NameText = kit.Text(new SceneObject("Name", row, rect: true).Fill(height + 12, 0, size.X * 0.35f, 0), "", 28, alignment: TextAlignment.MiddleLeft);
            stat.ValueText = kit.Text(new SceneObject("Value", row, rect: true).Fill(size.X * 0.5f, 0, 8, 0), "", 30, alignment: TextAlignment.MiddleRight, font: ScreenKit.BodyBoldFont);
            stats[i] = stat;
        }

        // Draw fills these in order and drops stats past the end, so the length of this array caps
        // how many are shown.
        widget.Stats = stats;
        return widget;
    }

    /// <summary>The weapon's special skill: a tappable icon with its lock and the skill's name beside it.</summary>
    public static WeaponSkillsWidget SkillsWidget(ScreenKit kit, SceneObject parent, Vector2 size)
    {
        var sprites = new GearSprites(kit);
        var o = new SceneObject("Skills", parent, rect: true).Sized(size);
        var widget = o.AddComponent<WeaponSkillsWidget>();
        widget.Sprites = sprites;
        // The frame is a square 10 less than the widget's height: a height of 130 gives a frame of
        // 120 and a picture of 100 inside it.
        var side = size.Y - 10;
        var holder = new SceneObject("Skill0", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(side, side));
        kit.Picture(holder, kit.Widget("ItemIconFrame"), Rgba.White, sliced: true);
        holder.AddComponent<Button>();
        var icon = holder.AddComponent<Heroes.SkillIconBehaviour>();
        icon.IconImage = kit.Icon(holder, "Picture", null, new Vector2(side - 20, side - 20));
        icon.LockImage = kit.Icon(holder, "Lock", sprites.Badge("BadgeLock"), new Vector2(44, 44));
        icon.LockImage.Owner.At(new Vector2(1, 0), new Vector2(44, 44), new Vector2(4, -4));
        icon.NameText = kit.Text(new SceneObject("Name", o, rect: true).Fill(side + 14, 0, 0, 0), "", 26, alignment: TextAlignment.MiddleLeft);
        // One entry is enough, as WeaponSkillsWidget.Draw writes only to the first.
        widget.Skills = [icon];
        return widget;
    }

    /// <summary>The height of the tallest gear popup, the lists: the others' windows line up with its top edge.</summary>
    public const float StackedTop = 820;

    /// <summary>A template popup: dim, window, header and a close button that closes the copy.</summary>

    public static SceneObject PopupWindow<TPopup>(SceneObject root, ScreenKit kit, Vector2 size, string? titleCode, out Label title)
        where TPopup : Behaviour
    {
        root.Fill();
        var animator = root.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = kit.Dim(root);
        // Gear popups open over one another (a weapon's detail over the weapon list): sharing one top edge, the upper
        // one's header covers the lower one's instead of standing just below it.
        var window = kit.Window(root, "Window", size).Centre(size, new Vector2(0, (StackedTop - size.Y) / 2));
        // The offset above puts each window's top at the same height: one of 760 is raised by (820
        // - 760) / 2 = 30, so its top is 30 + 380 = 410 above the centre, just as for the list's
        // 820.
        animator.Content = window;
        title = kit.Header(window, "", 620);
        // Without a code the header stays blank, and its text has to be set through the title
        // label, which the detail popup keeps for that.
        if (titleCode != null)
        {
            GearText.Of(title, titleCode);
        }

        GearKit.CloseButton<TPopup>(kit, window);
        return window;
    }

    private static void BuildDetail(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<WeaponDetailBehaviour>();
        var window = PopupWindow<WeaponDetailBehaviour>(root, kit, new Vector2(1180, 760), null, out var title);
        popup.TitleText = title;
        // The two columns and their gap take 280 + 48 + 700 = 1028 of the 1068 left between the
        // insets of 56.
        var body = kit.Row(kit.Body(window, top: 100, inset: 56), "Body", spacing: 48);
        var left = kit.Column(body, "Left", spacing: 18).Sized(new Vector2(280, 560));
        var iconHolder = new SceneObject("IconHolder", left, rect: true).Sized(new Vector2(240, 240));
        popup.WeaponIcon = Icon(kit, iconHolder, new Vector2(240, 240));
        var max = kit.Row(left, "MaxLevel", spacing: 12).Sized(new Vector2(280, 50));
        popup.MaxLevelReachedText = GearText.Of(kit.Text(new SceneObject("MaxLevelLabel", max, rect: true).Sized(new Vector2(170, 50)), "", 28), "WPT005");
        popup.MaxLevelValueText = kit.Title(new SceneObject("MaxLevelValue", max, rect: true).Sized(new Vector2(80, 50)), "", 32, ScreenKit.TextGold);
        popup.Skills = SkillsWidget(kit, left, new Vector2(280, 130));
        var right = kit.Column(body, "Right", spacing: 24).Sized(new Vector2(700, 560));
        // Stats of 440, the gap of 24 and buttons of 96 use up the column's 560 exactly, so making
        // one taller means taking it from another.
        popup.Stats = StatsWidget(kit, right, new Vector2(700, 440));
        var buttons = kit.Row(right, "Buttons", spacing: 20).Sized(new Vector2(700, 96));
        // The handlers take the popup as a parameter and do not capture the local one: that
        // belongs to the template, while clicks come from a copy of it.
        popup.EquipButton = Action(kit, buttons, "EquipButton", "WPT001", ScreenKit.ButtonColour.Green, (WeaponDetailBehaviour p) => p.OnEquipClicked());
        popup.UnequipButton = Action(kit, buttons, "UnequipButton", "WPT002", ScreenKit.ButtonColour.Red, (WeaponDetailBehaviour p) => p.OnUnequipClicked());
        popup.UpgradeButton = Action(kit, buttons, "UpgradeButton", "WPT003", ScreenKit.ButtonColour.Blue, (WeaponDetailBehaviour p) => p.OnUpgradeClicked());
        popup.SellButton = Action(kit, buttons, "SellButton", "WPT004", ScreenKit.ButtonColour.Yellow, (WeaponDetailBehaviour p) => p.OnSellClicked());
    }

    private static void BuildList(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<WeaponListBehaviour>();
        var window = PopupWindow<WeaponListBehaviour>(root, kit, new Vector2(1180, 820), "WPT018", out _);
        var body = kit.Body(window, top: 110, inset: 48);
        // This is the component on the registered template itself, not on a copy. If
        // WeaponTemplates.Register has not run for this host, the build throws here.
        var cell = root.Host.Templates.Get(WeaponIcon.Template)!.GetComponent<WeaponIcon>()!;
        // The width is the window's 1180 less the inset of 48 on both sides, so it has to change
        // along with them.
        popup.ScrollWidget = ScrollList.Grid(kit, body, "Weapons", new Vector2(1084, 660), WeaponTemplates.IconSize, 5, cell, 36);
        popup.ScrollWidget.Owner.Fill();
    }

    private static void BuildSell(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<WeaponSellBehaviour>();
        root.AddComponent<Tooltips>();
        var window = PopupWindow<WeaponSellBehaviour>(root, kit, new Vector2(1080, 760), "WPT007", out _);
        var body = kit.Row(kit.Body(window, top: 100, inset: 56), "Body", spacing: 40);
        var holder = new SceneObject("IconHolder", body, rect: true).Sized(new Vector2(220, 220));
        popup.WeaponIcon = Icon(kit, holder, new Vector2(220, 220));
        var right = kit.Column(body, "Right", spacing: 22).Sized(new Vector2(640, 580));
        // Three rows of (250 - 40 - 12) / 3 = 66 each; a weapon's further stats are left out here.
        popup.Stats = StatsWidget(kit, right, new Vector2(640, 250), 3);
        GearText.Of(kit.Text(new SceneObject("Receive", right, rect: true).Sized(new Vector2(640, 40)), "", 28), "WPT008");
        popup.RewardsList = kit.Row(right, "Rewards", spacing: 16).Sized(new Vector2(640, 150)).AddComponent<RewardListBehaviour>();
        Action(kit, right, "SellButton", "WPT004", ScreenKit.ButtonColour.Yellow, (WeaponSellBehaviour p) => p.OnSellClicked());
    }

    /// <summary>A weapon icon of a popup, not clickable and scaled to the holder.</summary>
    public static WeaponIcon Icon(ScreenKit kit, SceneObject holder, Vector2 size)
    {
        var icon = holder.Host.Templates.Instantiate(WeaponIcon.Template, holder)!.GetComponent<WeaponIcon>()!;
        // Scaling, unlike resizing, keeps the icon's inner layout in proportion: a holder of 240
        // gives 240 / 160 = 1.5, one of 220 gives 1.375. Unequal sides would stretch the picture.
        icon.Owner.Transform.LocalScale = new Vector3(size.X / WeaponTemplates.IconSize.X, size.Y / WeaponTemplates.IconSize.Y, 1);
        return icon;
    }

    /// <summary>
    /// Creates the button with a blank label, ties the label to the text code, then binds the click
    /// to a handler that receives the TScreen.
    /// </summary>
    public static TextButtonElement Action<TScreen>(ScreenKit kit, SceneObject parent, string name, string code, ScreenKit.ButtonColour colour, Action<TScreen> action)
        where TScreen : Behaviour
    {
        var button = kit.Button(parent, name, "", colour, new Vector2(300, 96));
        GearText.Of(button.Text!, code);
        return GearKit.Bind(button, action);
    }

    private static void RegisterOnce(EngineHost host, string name, Action<SceneObject> build)
    {
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
