/*
 * Builds the object trees of two dungeon popups in code. BuildEnterFight puts the behaviour on the
 * root, then creates the header, boss card, reward panels, buttons and tooltip layer, storing in
 * the behaviour's properties the parts it will fill or toggle later. Button actions are bound by
 * behaviour type and call that behaviour's methods. BuildFightPopup adds little more than the
 * behaviour, since the fight itself is drawn by the fight scene.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Dungeon;

/// <summary>The templates of the dungeon's enter-fight and fight popups.</summary>
public static class DungeonPopupsLayout
{
    /// <summary>Skill icons the boss card holds; the boss rows show at most this many skills.</summary>
    public const int BossSkillIcons = BossCard.SkillIcons;

    /// <summary>
    /// The behaviour is added before the rest because its Translate supplies the captions; each
    /// caption has an English fallback for when that returns null.
    /// </summary>
    public static DungeonEnterFightBehaviour BuildEnterFight(SceneObject root, Heroes.HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<DungeonEnterFightBehaviour>();
        root.AddComponent<Tooltips>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1500, 900));
        window.Centre(new Vector2(1500, 900));
        animator.Content = window;
        var header = new SceneObject("Header", window, rect: true).Top(new Vector2(760, 110), down: -20);
        popup.HeaderImage = kit.Picture(header, kit.Widget("FireHeroLineBgBig"), Rgba.White);
        popup.TitleText = kit.Title(new SceneObject("TitleText", header, rect: true).Fill(20, 10, 20, 10), string.Empty, 46);
        // One header picture per element. The Fire picture is also what HeaderImage starts with,
        // until another is chosen from this table.
        popup.Headers = new Dictionary<ElementType, Brix.Engine.Rendering.Sprite?>
        {
            [ElementType.Fire] = kit.Widget("FireHeroLineBgBig"),
            [ElementType.Water] = kit.Widget("WaterHeroLineBgBig"),
            [ElementType.Metal] = kit.Widget("MetalHeroLineBgBig"),
            [ElementType.Sun] = kit.Widget("SunHeroLineBgBig"),
            [ElementType.Moon] = kit.Widget("MoonHeroLineBgBig"),
        };
        // The button is made with an empty action; the Bind on the next line supplies the real
        // one.
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.CloseButton.Bind<DungeonEnterFightBehaviour>(p => p.OnCloseButtonClicked());

        var card = new SceneObject("BossCard", window, rect: true).At(new Vector2(0, 0.5f), BossCard.Size, new Vector2(50, 10));
        popup.Card = BossCard.Build(card, s);
        // BossCard.Build must have run by now, because it is what fills the card in which "Boss"
        // is looked up.
        var power = new SceneObject("Power", card.FindDeep("Boss")!, rect: true).Bottom(new Vector2(400, 70), up: 30);
        // Caption and value split the 400 wide band: the caption is inset by 200 on one side, the
        // number by 200 on the other.
        kit.Text(new SceneObject("Caption", power, rect: true).Fill(0, 0, 200, 0), popup.Translate("DNG001") ?? "Enemy power", 28, ScreenKit.TextLight);
        popup.SquadPowerValue = kit.Title(new SceneObject("SquadPowerValue", power, rect: true).Fill(200, 0, 0, 0), "0", 36, ScreenKit.TextGold);

        // The height of 620 is enough for the three panels: 3 x 190 plus two gaps of 18 makes 606.
        // Another panel would need a taller area.
        var side = new SceneObject("Rewards", window, rect: true).At(new Vector2(1, 0.5f), new Vector2(640, 620), new Vector2(-50, 10));
        var column = kit.Column(side, "Column", spacing: 18);
        popup.FirstTimeRewardsParent = RewardsPanel(column, kit, popup.Translate("DNG002") ?? "First victory", out var first);
        popup.FirstRewardsContainer = first;
        popup.RepeatedRewardsParent = RewardsPanel(column, kit, popup.Translate("DNG003") ?? "Already claimed", out var repeated);
        popup.RepeatedRewardsContainer = repeated;
        popup.FirstTimeRepeatedRewardsParent = RewardsPanel(column, kit, popup.Translate("DNG004") ?? "Every victory", out var recurring);
        popup.RecurringRewardsContainer = recurring;
        // The info button is a child of the recurring rewards panel, so it disappears with it when
        // that panel is hidden.
        var info = kit.IconButton(popup.FirstTimeRepeatedRewardsParent, "ShardsInfoButton", "ButtonInfo", 64);
        info.Owner.At(new Vector2(1, 1), new Vector2(64, 64), new Vector2(-10, -6));
        info.Bind<DungeonEnterFightBehaviour>(p => p.OnRandomShardsTooltipPopup());

        var buttons = new SceneObject("Buttons", window, rect: true).Bottom(new Vector2(440, 110), up: 40);
        popup.SelectSquadButton = kit.Button(buttons, "SelectSquadButton", popup.Translate("DNG005") ?? "Select squad", ScreenKit.ButtonColour.Green, new Vector2(440, 110));
        popup.SelectSquadButton.Owner.Centre(new Vector2(440, 110));
        popup.SelectSquadButton.Bind<DungeonEnterFightBehaviour>(p => p.OnSelectSquad());
        // Takes the same size and place as SelectSquadButton, so the two cover each other if both
        // are visible. No action is bound to it here.
        popup.LockedButton = kit.Button(buttons, "LockedButton", popup.Translate("DNG006") ?? "Cleared", ScreenKit.ButtonColour.Grey, new Vector2(440, 110));
        popup.LockedButton.Owner.Centre(new Vector2(440, 110));

        var layer = new SceneObject("Popups", root, rect: true).Fill();
        var catcher = kit.Picture(layer, null, ScreenKit.Shade);
        // The shade catches pointer input and carries a button, so a press on it outside the
        // tooltip calls OnClosePopups. BackKeyPanel is given the same button.
        catcher.RaycastTarget = true;
        var closeLayer = layer.AddComponent<Brix.Engine.Ui.Button>();
        closeLayer.Bind<DungeonEnterFightBehaviour>(p => p.OnClosePopups());
        popup.Popups = layer;
        BackKeyPanel.On(layer, closeLayer);
        var tooltip = kit.Window(layer, "RandomShardsTooltipPopup", new Vector2(760, 380));
        tooltip.Centre(new Vector2(760, 380));
        var shards = tooltip.AddComponent<DungeonRandomElementalShardsPopupBehaviour>();
        shards.Title = kit.Header(tooltip, string.Empty);
        shards.Desc = kit.Paragraph(kit.Body(tooltip, top: 110), "Desc", string.Empty, new Vector2(660, 220), 30);
        popup.RandomShardsTooltipPopup = shards;
        // The layer starts hidden; left on, its shade would cover the popup from the moment it
        // opens.
        layer.SetActive(false);
        return popup;
    }

    public static DungeonFightPopupBehaviour BuildFightPopup(SceneObject root)
    {
        root.Fill();
        return root.AddComponent<DungeonFightPopupBehaviour>();
    }

    /// <summary>
    /// Returns the whole panel, so that a caller can hide caption and slots together, and hands out
    /// the inner row where the reward slots go.
    /// </summary>
    private static SceneObject RewardsPanel(SceneObject column, ScreenKit kit, string caption, out SceneObject container)
    {
        // The caption is also the object's name. It changes with the language, so reach a panel
        // through the returned object and not by name.
        var panel = new SceneObject(caption, column, rect: true).Sized(new Vector2(640, 190));
        kit.Picture(panel, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Caption", panel, rect: true).TopBand(40, down: 6), caption, 26, ScreenKit.TextDark);
        container = kit.Row(new SceneObject("Container", panel, rect: true).Fill(10, 4, 10, 50), "Slots", spacing: 12);
        // Scaling the row shrinks the slots to 90 percent without touching the panel or its
        // caption.
        container.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        return panel;
    }
}
