/*
 * Registers the altar scene and the shared rewards list popup, and lays out the altar's widgets.
 * Registration only stores builders; when the scene is built, the hero widgets are made first and
 * then Build creates the AltarBehaviour, hands it the elements it updates and wires the buttons to
 * its handlers. Texts, marks and visibility that depend on the picks are left to the behaviour.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Altar;

/// <summary>Builds the altar loop's scene and registers it and its rewards list template with the engine.</summary>
public static class AltarScreen
{
    public const int Columns = 6;
    public const float CellSpacing = 14;
    /// <summary>
    /// Width of the hero panel; the grid's side inset is worked out from it, so both change
    /// together.
    /// </summary>
    private const float HeroesWidth = 1140;

    public static void Register(EngineHost host, ScreenKit kit, HeroWidgets widgets) => Register(host, () => kit, () => widgets);

    /// <summary>The "Altar" scene and the rewards list template, with the kit and widgets made at the first build.</summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit, Func<HeroWidgets> widgets)
    {
        // Makes a repeated call harmless, so several screens or demos can register the altar on
        // one host.
        if (!host.Scenes.IsRegistered(CoreLoop.Altar.ToString()))
        {
            host.Scenes.Register(CoreLoop.Altar.ToString(), scene => kit().Screen(scene, "AltarCanvas", 10, canvas =>
            {
                // The hero widgets register the cell template the grid copies.
                _ = widgets();
                Build(canvas, kit());
            }));
        }

        // Outside the check above, because the popup template has its own and may be missing even
        // when the scene is registered.
        RegisterRewardsList(host, kit);
    }

    /// <summary>The rewards list template alone (the evolve page opens it too), with the reward slots it draws.</summary>
    public static void RegisterRewardsList(EngineHost host, Func<ScreenKit> kit)
    {
        // Other pages may have registered the popup already, so it is added only once.
        if (!host.Templates.Contains(Popup.RewardsList.Id + "Popup"))
        {
            host.Templates.Register(Popup.RewardsList.Id + "Popup", root => RewardsListBehaviour.Build(root, kit()), rect: true);
        }

        // The list shows every reward kind; the hero slot comes with the hero widgets.
        Items.ItemTemplates.Register(host, kit);
        Weapons.WeaponTemplates.Register(host, kit);
        Summons.Shards.ShardRewardSlot.Register(host, kit);
    }

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        // Added before the rest, as the frame, the translations and the button listeners all need
        // the behaviour.
        var altar = canvas.AddComponent<AltarBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, altar, altar.Translate("ALT001") ?? "Altar");

        var heroes = new SceneObject("Heroes", backdrop, rect: true).At(new Vector2(0, 0.5f), new Vector2(HeroesWidth, 820), new Vector2(30, -20));
        kit.Picture(heroes, kit.Widget("Panel"), Rgba.White, sliced: true);
        var filters = kit.Row(new SceneObject("StarFilters", heroes, rect: true).TopBand(90, down: 20), "Row", spacing: 16);
        for (var group = 1; group <= AltarBehaviour.StarGroups; group++)
        {
            // A copy per pass: the listener runs long after the loop, and capturing group itself
            // would make all buttons ask for its final value, 7.
            var g = group;
            var label = group == AltarBehaviour.StarGroups ? "6+" : group.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = kit.Button(filters, "Stars" + label, label, ScreenKit.ButtonColour.Blue, new Vector2(150, 80));
            // The group on show glows behind its button, as the shop's tabs do.
            var chosen = new SceneObject("Selected", button.Owner, rect: true).Fill(-6);
            // The glow takes no pointer hits, so clicks reach the button.
            kit.Picture(chosen, kit.Widget("GlowWhite"), ScreenKit.TextGold.WithAlpha(0.8f)).RaycastTarget = false;
            // First among the siblings, so the star and label are drawn over the glow.
            chosen.SetAsFirstSibling();
            // Added in group order, which DrawStarGroup relies on when it matches mark i with
            // group i + 1.
            altar.StarFilterMarks.Add(chosen);
            var star = kit.Icon(button.Owner, "Star", kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(44, 44));
            star.Owner.At(new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(18, 0));
            star.RaycastTarget = false;
            // The label keeps to the space right of the star, so a wide one ("6+") never runs into it.
            button.Text!.Owner.Fill(18 + 44 + 6, 0, 10, 0);
            button.OnClickEvent.AddListener(() => altar.SetStarsFilter(g));
        }

        // Any number of heroes of a group: the grid scrolls, and only the cells in view hold heroes.
        var area = new SceneObject("Grid", heroes, rect: true).Fill(30, 30, 30, 130);
        // The template comes from the hero widgets, so they must have been made by now; without
        // them this lookup fails.
        var cell = canvas.Host.Templates.Get(HeroIconSlot.Template)!.GetComponent<HeroIconSlot>()!;
        // Centres the columns: panel width less the grid's two 30 margins, six cells and five
        // gaps, halved. A cell size of 150 would give (1140 - 60 - 900 - 70) / 2 = 55.
        var inset = (int)((HeroesWidth - 60 - (Columns * HeroWidgets.CellSize) - ((Columns - 1) * CellSpacing)) / 2);
        // Must be set before the behaviour's Init runs, because Init skips a missing grid and the
        // cells would then never get their data or callbacks.
        altar.ScrollWidget = ScrollList.Make(kit, new SceneObject("Cells", area, rect: true).Fill(), 0.55f, vertical: true)
            .Cells(cell, new Vector2(HeroWidgets.CellSize, HeroWidgets.CellSize), new Vector2(CellSpacing, CellSpacing), new ScrollRectPadding { Left = inset, Top = 16, Bottom = 16 }, Columns);

        // Lies over the grid's area and is switched on by RefreshHeroList when the group is empty;
        // the same text is the select button's lock reason then.
        altar.EmptyNote = ScreenKit.Translated(kit.Text(new SceneObject("EmptyNote", heroes, rect: true).Fill(60, 60, 60, 130), altar.Translate("ALT006") ?? "You have no heroes with this many stars.", 30, ScreenKit.TextDark), "ALT006").Owner;

        var side = new SceneObject("Detail", backdrop, rect: true).At(new Vector2(1, 0.5f), new Vector2(620, 820), new Vector2(-30, -20));
        kit.Picture(side, kit.Widget("Panel"), Rgba.White, sliced: true);
        var column = kit.Column(new SceneObject("Column", side, rect: true).Fill(30, 30, 30, 30), "Items", spacing: 18);
        var group6 = new SceneObject("StarGroup", column, rect: true).Sized(new Vector2(560, 70));
        // Starts empty because DrawStarGroup writes it with the first refresh.
        altar.StarText = kit.Title(new SceneObject("StarText", group6, rect: true).Fill(), string.Empty, 36, ScreenKit.TextDark);
        altar.StarImage = kit.Icon(group6, "StarImage", kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(60, 60)).Owner;
        altar.StarImage.At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(40, 0));
        altar.Star6Image = kit.Icon(group6, "Star6Image", kit.Sprite("icons/badges", "HeroStarPurple"), new Vector2(60, 60)).Owner;
        // Same place and size as the yellow star; DrawStarGroup shows one of the two at a time.
        altar.Star6Image.At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(40, 0));
        var picked = new SceneObject("Picked", column, rect: true).Sized(new Vector2(560, 60));
        kit.Text(new SceneObject("Label", picked, rect: true).Fill(0, 0, 200, 0), altar.Translate("ALT002") ?? "Picked heroes", 30, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        // Begins 360 in, just where the label ends (560 wide less 200 on the right), so the two do
        // not overlap.
        altar.AmountText = kit.Title(new SceneObject("AmountText", picked, rect: true).Fill(360, 0, 0, 0), "0", 40, ScreenKit.TextDark);
        var rewards = new SceneObject("Rewards", column, rect: true).Sized(new Vector2(560, 180));
        kit.Picture(rewards, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        // DrawDetail fills this row with pooled reward slots and fits them to it after each
        // change.
        altar.Container = kit.Row(rewards, "Container", spacing: 12);
        var equipment = new SceneObject("Equipment", column, rect: true).Sized(new Vector2(560, 90));
        // Shares its area with the preview button below; DrawDetail shows this note when no picked
        // hero carries equipment, and the button otherwise.
        altar.NoItemsPanel = ScreenKit.Translated(kit.Text(new SceneObject("NoItemsPanel", equipment, rect: true).Fill(), altar.Translate("ALT003") ?? "The picked heroes carry no equipment.", 26, ScreenKit.TextDark), "ALT003").Owner;
        var preview = kit.Button(equipment, "PreviewButton", altar.Translate("ALT004") ?? "Equipment returned", ScreenKit.ButtonColour.Blue, new Vector2(460, 84), "ButtonInfo");
        preview.Owner.Centre(new Vector2(460, 84));
        preview.OnClickEvent.AddListener(altar.OnPreviewClicked);
        altar.PreviewButton = preview;
        // Has no text yet, since DrawDetail sets "select" or "clear" wording by whether there are
        // picks.
        altar.SelectButton = kit.Button(column, "SelectButton", string.Empty, ScreenKit.ButtonColour.Purple, new Vector2(460, 90));
        altar.SelectButton.OnClickEvent.AddListener(altar.OnToggleSelectClicked);
        // Without picks DrawDetail keeps this button locked, and OnDisenchantClicked returns early
        // as well.
        altar.DisassembleButton = kit.Button(column, "DisassembleButton", altar.Translate("ALT005") ?? "Retire", ScreenKit.ButtonColour.Red, new Vector2(460, 100));
        altar.DisassembleButton.OnClickEvent.AddListener(altar.OnDisenchantClicked);

        // A window narrower than 16:9 shows more height: the frame and both panels take it.
        MatchHeight.Add(canvas, backdrop, heroes, side);
    }
}
