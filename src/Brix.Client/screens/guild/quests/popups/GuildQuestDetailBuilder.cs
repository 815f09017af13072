/*
 * Creates the popup's object tree once and hands its elements to GuildQuestDetailBehaviour, which
 * later fills them for each quest. Build adds the behaviour first, because Record, Places and the
 * button listeners all need it. Texts that depend on the quest start empty, while fixed captions
 * are translated here with an English fallback. The number and order of places and badges set here
 * are relied on by the behaviour, which addresses both by index.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the quest detail popup: the quest's record above, its hero places in the middle, the player's heroes below.</summary>
public static class GuildQuestDetailBuilder
{
    /// <summary>
    /// The most heroes a quest can be staffed with here: PrepareSlots only switches these places on
    /// and off and creates none.
    /// </summary>
    public const int SlotCount = 5;
    /// <summary>
    /// Also the limit for DrawRequirements, which stops when the badges run out.
    /// </summary>
    public const int RequirementCount = 6;
    /// <summary>
    /// Side of a square place; the size of the area in Places follows from it.
    /// </summary>
    public const float SlotSize = 170;

    public static void Build(Scene scene, HeroScreenServices s) => s.Kit.Screen(scene, "GuildQuestDetailCanvas", GuildScreens.PopupSorting + 2, canvas =>
    {
        var kit = s.Kit;
        var popup = canvas.AddComponent<GuildQuestDetailBehaviour>();
        canvas.AddComponent<Tooltips>();
        // Without this lookup the profession and element badges would get no sprite.
        popup.SpriteLookup = s.Assets.GetSprite;
        var (_, body, title) = GuildQuestsBuilder.Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1760, 960), "");
        popup.NameText = title;
        Record(kit, body, popup);
        // QuestSlots reads the places through this property, so the popup has none until it is
        // set.
        popup.Slots = Places(body, s);
        // The strip takes the lowest 330 units. The buttons start at 340, just above it, and the
        // places at 326, so a change of this height must be carried over to both.
        var strip = new SceneObject("HeroList", body, rect: true).BottomBand(330);
        popup.HeroList = strip;
        HeroGrid(strip, s);
        // The width of 560 holds the 300 of auto-fill at the left edge and the 240 of Start at the
        // right, with 20 between them.
        var buttons = new SceneObject("Buttons", body, rect: true).At(new Vector2(1, 0), new Vector2(560, 100), new Vector2(0, 340));
        popup.AutofillButton = kit.Button(buttons, "AutofillButton", popup.Translate("GLD514") ?? "Auto-fill", ScreenKit.ButtonColour.Blue, new Vector2(300, 96), "ButtonAuto");
        popup.AutofillButton.Owner.At(new Vector2(0, 0.5f), new Vector2(300, 96));
        popup.AutofillButton.OnClickEvent.AddListener(_ => popup.OnAutofillClicked());
        popup.StartButton = kit.Button(buttons, "StartButton", popup.Translate("GLD515") ?? "Start", ScreenKit.ButtonColour.Green, new Vector2(240, 96));
        popup.StartButton.Owner.At(new Vector2(1, 0.5f), new Vector2(240, 96));
        popup.StartButton.OnClickEvent.AddListener(_ => popup.OnStartClicked());
    });

    /// <summary>
    /// Three columns: badge and time at the left, rewards and VIP text from 220 on, and
    /// requirements, power and lock measured from the right edge.
    /// </summary>
    private static void Record(ScreenKit kit, SceneObject body, GuildQuestDetailBehaviour popup)
    {
        var top = new SceneObject("Record", body, rect: true).TopBand(260);
        kit.Picture(top, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.85f), sliced: true);
        popup.QuestIcon = GuildQuestsBuilder.Badge(kit, top);
        popup.QuestIcon.Owner.At(new Vector2(0, 1), new Vector2(170, 170), new Vector2(20, -20));
        popup.TimeText = kit.Title(new SceneObject("TimeText", top, rect: true).At(new Vector2(0, 0), new Vector2(170, 44), new Vector2(20, 12)), "", 28);
        kit.Text(new SceneObject("RewardsTitle", top, rect: true).At(new Vector2(0, 1), new Vector2(500, 40), new Vector2(220, -16)), popup.Translate("GLD523") ?? "Rewards", 26, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        popup.RewardsContainer = kit.Row(new SceneObject("RewardsContainer", top, rect: true).At(new Vector2(0, 1), new Vector2(600, 130), new Vector2(220, -60)), "Rewards", 12, TextAlignment.MiddleLeft);
        // Placed inside the rewards row so that experience lines up with the reward icons.
        // DrawRewards reaches this slot as the parent of XpText, so the label must remain its
        // direct child.
        var xp = new SceneObject("XpSlot", popup.RewardsContainer, rect: true).Sized(new Vector2(150, 120));
        kit.Picture(xp, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        // The guild coin serves as the picture if there is no experience icon.
        kit.Icon(xp, "Icon", kit.CurrencyIcon("GuildXp") ?? kit.CurrencyIcon("GuildCoin"), new Vector2(72, 72)).Owner.Top(new Vector2(72, 72), 8);
        popup.XpText = kit.Title(new SceneObject("XpText", xp, rect: true).BottomBand(36, up: 4), "", 26);
        popup.VIPText = kit.Text(new SceneObject("VIPText", top, rect: true).At(new Vector2(0, 0), new Vector2(600, 44), new Vector2(220, 20)), "", 24, ScreenKit.TextGold, TextAlignment.MiddleLeft);
        kit.Text(new SceneObject("RequirementsTitle", top, rect: true).At(new Vector2(1, 1), new Vector2(640, 40), new Vector2(-20, -16)), popup.Translate("GLD522") ?? "Requirements", 26, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        var badges = kit.Row(new SceneObject("RequirementSlots", top, rect: true).At(new Vector2(1, 1), new Vector2(640, 110), new Vector2(-20, -60)), "Badges", 10, TextAlignment.MiddleLeft);
        for (var i = 0; i < RequirementCount; i++)
        {
            // Added in rising order, so that badge i answers to bit i of the requirement check.
            popup.RequirementSlots.Add(Requirement(kit, badges, i));
        }

        popup.PowerPanel = new SceneObject("PowerPanel", top, rect: true).At(new Vector2(1, 0), new Vector2(640, 60), new Vector2(-20, 20));
        kit.Text(new SceneObject("PowerTitle", popup.PowerPanel, rect: true).At(new Vector2(0, 0.5f), new Vector2(200, 56)), popup.Translate("GLD521") ?? "Power", 28, ScreenKit.TextLight, TextAlignment.MiddleLeft);
        popup.CurrentPowerText = kit.Title(new SceneObject("CurrentPowerText", popup.PowerPanel, rect: true).At(new Vector2(0, 0.5f), new Vector2(200, 56), new Vector2(200, 0)), "", 32, alignment: TextAlignment.MiddleRight);
        // The placed power is right-aligned and ends at 400; this label starts at 404,
        // left-aligned, with a leading slash, so the two read as one fraction.
        popup.PowerText = kit.Title(new SceneObject("PowerText", popup.PowerPanel, rect: true).At(new Vector2(0, 0.5f), new Vector2(180, 56), new Vector2(404, 0)), "", 32, alignment: TextAlignment.MiddleLeft);
        popup.PowerCheck = kit.Icon(popup.PowerPanel, "PowerCheck", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(52, 52)).Owner;
        popup.PowerCheck.At(new Vector2(1, 0.5f), new Vector2(52, 52));
        (popup.LockButton, popup.LockedButton) = GuildQuestsBuilder.LockButtons(kit, top, new Vector2(-680, -16), popup.OnLockClicked);
        popup.SaveText = kit.Text(new SceneObject("SaveText", top, rect: true).At(new Vector2(1, 1), new Vector2(160, 40), new Vector2(-760, -32)), "", 24, ScreenKit.TextLight, TextAlignment.MiddleRight);
    }

    /// <summary>
    /// Each badge carries the icons for profession, element and stars on top of each other, because
    /// which kind it shows is decided per quest by DrawRequirements.
    /// </summary>
    private static GuildQuestRequirementSlot Requirement(ScreenKit kit, SceneObject row, int index)
    {
        var o = new SceneObject("Requirement" + index, row, rect: true).Sized(new Vector2(96, 96));
        kit.Picture(o, kit.Widget("ButtonRound") ?? kit.Widget("PanelInset"), new Rgba(1, 1, 1, 0.9f));
        var slot = o.AddComponent<GuildQuestRequirementSlot>();
        slot.ProfessionIcon = kit.Icon(o, "ProfessionIcon", null, new Vector2(64, 64));
        slot.ElementIcon = kit.Icon(o, "ElementIcon", null, new Vector2(64, 64));
        slot.StarsIcon = kit.Icon(o, "StarsIcon", kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(56, 56)).Owner;
        slot.StarsIcon2 = kit.Icon(o, "StarsIcon2", kit.Sprite("icons/badges", "HeroStarPurple"), new Vector2(56, 56)).Owner;
        slot.StarsAmount = kit.Title(new SceneObject("StarsAmount", o, rect: true).BottomBand(34, up: 2), "", 26);
        slot.CheckIcon = kit.Icon(o, "CheckIcon", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(40, 40)).Owner;
        // Pushed 6 units past the upper right corner so that it covers less of the icon.
        slot.CheckIcon.At(new Vector2(1, 1), new Vector2(40, 40), new Vector2(6, 6));
        // Comes last, after all icons have been assigned, and leaves the badge blank until a quest
        // is drawn.
        slot.Reset();
        return slot;
    }

    private static HeroSlots Places(SceneObject body, HeroScreenServices s)
    {
        var kit = s.Kit;
        // With five places of 170 this is 5 * 186 + 24 = 954 wide and 194 high. The 16 equals the
        // gap given to the row below, so change both together.
        var area = new SceneObject("Slots", body, rect: true).At(new Vector2(0, 0), new Vector2((SlotCount * (SlotSize + 16)) + 24, SlotSize + 24), new Vector2(0, 326));
        kit.Picture(area, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.7f), sliced: true);
        var group = area.AddComponent<HeroSlots>();
        var row = kit.Row(area, "Places", 16);
        var slots = new List<Slot>();
        for (var i = 0; i < SlotCount; i++)
        {
            var o = new SceneObject("QuestSlot" + i, row, rect: true).Sized(new Vector2(SlotSize, SlotSize));
            var back = kit.Picture(o, kit.Widget("HeroFrameDefault"), new Rgba(1, 1, 1, 0.55f), sliced: true);
            var button = o.AddComponent<ButtonElement>();
            button.EngineButton.TargetGraphic = back;
            var slot = o.AddComponent<QuestSlotBehaviour>();
            // Numbered from 0 without gaps, as Autofill counts up from 0 and stops at the first
            // number it cannot find. The number stays with the place when PrepareSlots reorders
            // the siblings.
            slot.PositionId = i;
            slot.Pools = s.Widgets.Pools;
            slot.Container = new SceneObject("Container", o, rect: true).Centre(new Vector2(HeroWidgets.TileSize, HeroWidgets.TileSize));
            slots.Add(slot);
        }

        // The list keeps the order of creation, so index and PositionId agree; CheckFullified
        // walks the squad in this order.
        group.SlotsList = [.. slots];
        return group;
    }

    private static void HeroGrid(SceneObject strip, HeroScreenServices s)
    {
        // The popup holds no reference to this component: it shows or hides the strip and
        // otherwise reaches the list only through QuestHeroListBehaviour events.
        var list = strip.AddComponent<QuestHeroListBehaviour>();
        (list.Filters, _, list.ScrollWidget) = SquadSelectionLayout.FilteredHeroes(strip, s);
    }
}
