/*
 * Builds the objects of the merge popup and connects them to WeaponUpgradeBehaviour. The public
 * Build hands a canvas to the private one, which adds the behaviour first and then fills its
 * properties as each widget is made. Target does the same for the upper row with the icon, levels,
 * bar and stat row. Which of the alternative buttons and labels is visible is left to the
 * behaviour, which switches them while drawing. FilterBar depends on no popup and can be placed
 * under another parent at another size.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Weapons;

/// <summary>The scene of the merge popup: the target and its preview above, the filter and the candidates below.</summary>
public static class WeaponUpgradeBuilder
{
    public const int SortingOrder = 300;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "WeaponUpgradeCanvas", SortingOrder, canvas => Build(canvas, kit));

    /// <summary>A filter bar of the four professions.</summary>
    public static FilterWidget FilterBar(ScreenKit kit, SceneObject parent, Vector2 size)
    {
        var sprites = new GearSprites(kit);
        var row = kit.Row(parent, "Filter", spacing: 16).Sized(size);
        var bar = row.AddComponent<FilterWidget>();
        var buttons = new List<FilterButtonElement>();
        // The order of this array is the order in which the buttons are added to the bar.
        foreach (var profession in new[] { ProfessionType.Warrior, ProfessionType.Ranger, ProfessionType.Mage, ProfessionType.Support })
        {
            // The sprite is looked up by the enum member's name, so renaming a member changes the
            // lookup. The toggle takes its size from the bar's height, 84 in this popup.
            var (button, mark) = GearKit.FilterToggle<WeaponsFilterButtonBehaviour>(kit, row, "Filter" + profession, sprites.Profession(profession.ToString()), size.Y);
            // OnFilterWeapons reads this value when the button is switched on.
            button.weaponProfession = profession;
            // RefreshSelected shows or hides this mark with the button's state.
            button.SelectedImage = mark;
            buttons.Add(button);
        }

        bar.Buttons = [.. buttons];
        return bar;
    }

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        // The behaviour has to exist before the widgets, since the click listeners and Target
        // refer to it.
        var popup = canvas.AddComponent<WeaponUpgradeBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1640, 980));
        animator.Content = window;
        GearText.Of(kit.Header(window, "", 640), "WPT011");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var body = kit.Column(kit.Body(window, top: 96, inset: 44), "Body", spacing: 16);
        Target(kit, popup, kit.Row(body, "Target", spacing: 40).Sized(new Vector2(1540, 250)));
        popup.WeaponFilterWidget = FilterBar(kit, body, new Vector2(1540, 84));
        // The icon template must be registered with the host before this runs; without it the
        // null-forgiving access throws.
        var cell = canvas.Host.Templates.Get(WeaponIcon.Template)!.GetComponent<WeaponIcon>()!;
        popup.ScrollWidget = ScrollList.Grid(kit, body, "Candidates", new Vector2(1540, 380), WeaponTemplates.IconSize, 8, cell, 24);
        // Three buttons of 320 with two gaps of 30 take 1020 of the 1540 available.
        var buttons = kit.Row(body, "Buttons", spacing: 30).Sized(new Vector2(1540, 100));
        // The caption is left empty because DrawNextLevel sets it from the number of picked
        // weapons.
        popup.SelectAllButton = kit.Button(buttons, "SelectAllButton", "", ScreenKit.ButtonColour.Blue, new Vector2(320, 96));
        popup.SelectAllButton.OnClickEvent.AddListener(popup.OnSelectAllClicked);
        popup.UpgradeButton = kit.Button(buttons, "UpgradeButton", "", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        GearText.Of(popup.UpgradeButton.Text!, "WPT019");
        popup.UpgradeButton.OnClickEvent.AddListener(popup.OnUpgradeClicked);
        popup.MergeButton = kit.Button(buttons, "MergeButton", "", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        GearText.Of(popup.MergeButton.Text!, "WPT003");
        // Both buttons run the same handler, so swapping them changes what the player sees and not
        // what the click does.
        popup.MergeButton.OnClickEvent.AddListener(popup.OnUpgradeClicked);
    }

    private static void Target(ScreenKit kit, WeaponUpgradeBehaviour popup, SceneObject row)
    {
        var holder = new SceneObject("IconHolder", row, rect: true).Sized(new Vector2(220, 220));
        popup.Icon = WeaponPopupsBuilder.Icon(kit, holder, new Vector2(220, 220));
        var info = kit.Column(row, "Info", spacing: 10, alignment: TextAlignment.UpperLeft).Sized(new Vector2(640, 240));
        popup.NameText = kit.Title(new SceneObject("Name", info, rect: true).Sized(new Vector2(640, 56)), "", 40, alignment: TextAlignment.MiddleLeft);
        // The label, current level, arrow and next level take 110, 80, 50 and 140, and with three
        // gaps of 18 they fill 434 of 640.
        var levels = kit.Row(info, "Levels", spacing: 18, alignment: TextAlignment.MiddleLeft).Sized(new Vector2(640, 56));
        GearText.Of(kit.Text(new SceneObject("LevelLabel", levels, rect: true).Sized(new Vector2(110, 50)), "", 30), "WPT020");
        popup.CurrentLevelText = kit.Title(new SceneObject("CurrentLevel", levels, rect: true).Sized(new Vector2(80, 50)), "", 34);
        // Created between the two level labels so that it stands between them in the row.
        popup.Arrow1Image = Arrow(kit, levels);
        popup.NextLevelText = kit.Title(new SceneObject("NextLevel", levels, rect: true).Sized(new Vector2(140, 50)), "", 34, ScreenKit.TextGold);
        var bar = new SceneObject("Bar", info, rect: true).Sized(new Vector2(600, 34));
        kit.Picture(bar, kit.Widget("BarBackground"), Rgba.White, sliced: true);
        // The fill is a child of the bar, inset by 4, so the background stays visible as a frame
        // around it.
        popup.NextLevelBar = kit.Picture(new SceneObject("Fill", bar, rect: true).Fill(4), kit.Widget("BarFillYellow"), Rgba.White);
        // A filled image is cut off by FillAmount, from 0 to 1, so the preview moves the bar
        // without resizing it.
        popup.NextLevelBar.Type = ImageType.Filled;
        popup.NextLevelBar.FillMethod = FillMethod.Horizontal;
        popup.NextLevelBar.FillAmount = 0;
        popup.MergeText = GearText.Of(kit.Text(new SceneObject("MergeText", info, rect: true).Sized(new Vector2(640, 40)), "", 24, alignment: TextAlignment.MiddleLeft), "WPT012");
        popup.WarningText = GearText.Of(kit.Text(new SceneObject("Warning", info, rect: true).Sized(new Vector2(640, 36)), "", 22, ScreenKit.Negative, TextAlignment.MiddleLeft), "WPT014");

        popup.StatsPanel = new SceneObject("StatsPanel", row, rect: true).Sized(new Vector2(560, 150));
        kit.Picture(popup.StatsPanel, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        // The inset of 24 on each side leaves 512 of the panel's 560. The name takes 0 to 182, the
        // current value 190 to 312 and the upgraded value 380 to 512.
        var stat = new SceneObject("Dps", popup.StatsPanel, rect: true).Fill(24);
        var rowStat = stat.AddComponent<WeaponUpgradedStatBehaviour>();
        rowStat.NameText = kit.Text(new SceneObject("Name", stat, rect: true).Fill(0, 0, 330, 0), "", 30, alignment: TextAlignment.MiddleLeft);
        rowStat.ValueText = kit.Text(new SceneObject("Value", stat, rect: true).Fill(190, 0, 200, 0), "", 32, font: ScreenKit.BodyBoldFont);
        popup.Arrow2Image = Arrow(kit, stat);
        // The anchor at 0.66 of 512 puts the centre near 338, so the arrow spans about 313 to 363,
        // in the gap between the two values.
        popup.Arrow2Image.Owner.At(new Vector2(0.66f, 0.5f), new Vector2(50, 50));
        rowStat.UpgradedValueText = kit.Text(new SceneObject("Upgraded", stat, rect: true).Fill(380, 0, 0, 0), "", 32, new Rgba(0.1f, 0.5f, 0.1f), font: ScreenKit.BodyBoldFont);
        // The same label as the row's upgraded value, so the fading in RedrawStatsElements reaches
        // the text that SetUpgradedValue writes.
        popup.NextDpsText = rowStat.UpgradedValueText;
        // With a single row, the drawing loops drop any stat after the first.
        popup.Stats = [rowStat];
        // DrawNextLevel shows either this label or the stats panel. With the panel, the row needs
        // 220, 640 and 560 plus two gaps of 40, which is 1500 of 1540.
        popup.MaxLevelReachedText = GearText.Of(kit.Title(new SceneObject("MaxLevelReached", row, rect: true).Sized(new Vector2(420, 80)), "", 34, ScreenKit.TextGold), "WPT013");
    }

    private static Image Arrow(ScreenKit kit, SceneObject parent)
    {
        var arrow = kit.Icon(parent, "Arrow", kit.ButtonIcon("ButtonPlay"), new Vector2(50, 50));
        arrow.Owner.Sized(new Vector2(50, 50));
        return arrow;
    }
}
