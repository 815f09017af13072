/*
 * Builds the object trees of the offer popups, the pack and day cards and the subscription detail,
 * and registers them as named templates. Register is the entry point and pairs each name with a
 * builder. A builder lays out the objects, adds the behaviour that runs them and hands it the
 * labels, rows and buttons to fill later, which is why texts that depend on an offer start empty.
 * Window frames the popups, while Pack and BuyPanel are shared between cards. Many positions are
 * fixed numbers chosen to clear their neighbours, so resizing one piece means checking those
 * around it.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Shop.Vip;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>Builds the offer popups, the pack and day templates and the subscription detail.</summary>
public static class OfferScreens
{
    public const string PackTemplate = "OfferPack";
    /// <summary>
    /// The offer popup's second layout names this template as its pack prefab, so the registered
    /// name and that reference have to stay the same.
    /// </summary>
    public const string Pack2Template = "OfferPack2";
    public const string DayTemplate = "OfferTimedDay";
    /// <summary>
    /// The height decides how many reward rows fit: 560 less 160 at the foot and 96 at the top
    /// leaves 304, and two cells of 144 with a gap of 14 take 302.
    /// </summary>
    public static readonly Vector2 PackSize = new(430, 560);

    /// <summary>A pack's reward slot: two rows of it and their spacing fill the pack's reward area exactly.</summary>
    public static readonly Vector2 RewardCell = new(144, 144);

    /// <summary>A day row of the timed offer: the seven rows fit the days column without running off the window.</summary>
    public static readonly Vector2 DaySize = new(1240, 88);

    /// <summary>A day's reward slot: as tall as its row leaves inside the row's frame.</summary>
    public static readonly Vector2 DayRewardCell = new(80, 80);

    /// <summary>
    /// Popup templates are keyed by the popup's id with "Popup" appended, so a changed id changes
    /// the key as well.
    /// </summary>
    public static void Register(EngineHost host, ScreenKit kit)
    {
        Template(host, PackTemplate, root => Pack(root.Sized(PackSize), kit, true));
        // Takes only the height from PackSize, so both pack kinds stand equally tall in a row, and
        // starts at the wide width that has room for the further rewards.
        Template(host, Pack2Template, root => Pack2(root.Sized(new Vector2(Offer2PackBehaviour.WideWidth, PackSize.Y)), kit));
        Template(host, DayTemplate, root => Day(root, kit));
        Template(host, Popup.Offer.Id + "Popup", root => OfferPopup(root, kit));
        Template(host, Popup.OfferTimed.Id + "Popup", root => TimedPopup(root, kit));
        Template(host, Popup.OfferLevelPackBeginner.Id + "Popup", root => BeginnerPopup(root, kit));
        Template(host, Popup.SubscriptionDetail.Id + "Popup", root => SubscriptionPopup(root, kit));
        CurrencyDetailBehaviour.Register(host, kit);
    }

    private static void Template(EngineHost host, string name, Action<SceneObject> build)
    {
        // The first registration of a name wins: calling Register again leaves the existing
        // template in place and ignores the new builder.
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }

    /// <summary>A pack: rewards on top (when <paramref name="withRewards"/>), value, limit and VIP experience, the buy button.</summary>
    private static OfferPackBehaviour Pack(SceneObject root, ScreenKit kit, bool withRewards)
    {
        var pack = root.AddComponent<OfferPackBehaviour>();
        // Without rewards the pack's Rewards and PackValue stay null. The pack behaviour skips a
        // missing row when it draws, and the beginner layout passes false because it lists the
        // rewards itself and supplies its own value label.
        if (withRewards)
        {
            kit.Picture(root, kit.Widget("PanelInset"), Rgba.White, sliced: true);
            // Two rows of slots fit between the value badge and the limit row.
            var rewards = kit.Grid(new SceneObject("Rewards", root, rect: true).Fill(20, 160, 20, 96), "RewardSlots", RewardCell, 2, spacing: 14);
            pack.Rewards = new RewardSlotsRow(rewards, kit);
            var value = new SceneObject("Value", root, rect: true).At(new Vector2(0.5f, 1), new Vector2(200, 56), new Vector2(0, -36));
            kit.Picture(value, kit.Widget("Badge"), Rgba.FromBytes(255, 190, 60), sliced: true);
            // The badge's tint comes out a deep orange: the light outlined title reads on it, dark ink does not.
            pack.PackValue = kit.Title(new SceneObject("Text", value, rect: true).Fill(), string.Empty, 32);
        }

        // Supplies the limit counter, VIP panel and buy button that the widget updates, whichever
        // way the rewards are shown.
        BuyPanel(root, kit, pack);
        return pack;
    }

    // The limit and VIP row over the buy button, along the pack's foot.
    private static void BuyPanel(SceneObject root, ScreenKit kit, OfferPackWidget pack)
    {
        // The band starts 104 up and is 50 high, so it ends at 154, just under the reward area
        // that begins at 160. The buy button's 84 and its offset of 14 come to 98, which stays
        // below the band.
        var info = kit.Row(new SceneObject("Info", root, rect: true).BottomBand(50, up: 104, sides: 20), "InfoRow", spacing: 30);
        var limit = new SceneObject("Limit", info, rect: true).Sized(new Vector2(150, 50));
        pack.LimitCounterWidget = limit.AddComponent<LimitCounterWidget>();
        pack.LimitCounterWidget.LimitText = kit.Title(new SceneObject("Text", limit, rect: true).Fill(), string.Empty, 28, ScreenKit.TextDark);
        var vip = new SceneObject("Vip", info, rect: true).Sized(new Vector2(170, 50));
        kit.Icon(vip, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(46, 46)).Owner.At(new Vector2(0, 0.5f), new Vector2(46, 46));
        // The left margin of 52 keeps the amount clear of the badge, which is 46 wide.
        pack.VipCurrencyShopPanelBehaviour = VIPCurrencyShopPanelBehaviour.On(vip, kit.Title(new SceneObject("Text", vip, rect: true).Fill(52, 0, 0, 0), string.Empty, 28, ScreenKit.TextDark, TextAlignment.MiddleLeft));
        // No caption and no listener are given here. The widget's Init attaches the purchase, and
        // its RefreshPackState writes the price or the reason for the lock.
        pack.BuyButton = kit.Button(root, "BuyButton", string.Empty, ScreenKit.ButtonColour.Green, new Vector2(320, 84));
        pack.BuyButton.Owner.At(new Vector2(0.5f, 0), new Vector2(320, 84), new Vector2(0, 14));
    }

    /// <summary>
    /// The second pack kind: the first reward forward at the left (the pack's picture over the reward's title, a
    /// tap shows its detail), the further rewards in a column at the right after a plus, the buy panel at the foot.
    /// Both sides hang from the left edge, so narrowing the card to one reward cuts the column off whole.
    /// </summary>
    private static Offer2PackBehaviour Pack2(SceneObject root, ScreenKit kit)
    {
        var pack = root.AddComponent<Offer2PackBehaviour>();
        kit.Picture(root, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        // Badges are searched first, and a name not found there falls back to the currency icons,
        // so a pack picture may come from either set.
        pack.IconLookup = name => kit.Sprite("icons/badges", name) ?? kit.CurrencyIcon(name);
        // NarrowWidth less 40, placed 20 from the left, leaves an even margin of 20 on both sides
        // when the card is narrowed to one reward.
        var main = new SceneObject("MainItem", root, rect: true).At(new Vector2(0, 1), new Vector2(Offer2PackBehaviour.NarrowWidth - 40, 330), new Vector2(20, -20));
        main.Rect!.Pivot = new Vector2(0, 1);
        // The translucent panel doubles as the button's target graphic, so the press feedback
        // shows on the whole item.
        var press = kit.Picture(main, kit.Widget("PanelDark"), new Rgba(1, 1, 1, 0.35f), sliced: true);
        var button = main.AddComponent<ButtonElement>();
        button.EngineButton.TargetGraphic = press;
        button.OnClickEvent.AddListener(_ => pack.OnClickedMainItem());
        pack.PackIcon = kit.Icon(main, "PackIcon", null, new Vector2(220, 220));
        pack.PackIcon.Owner.At(new Vector2(0.5f, 1), new Vector2(220, 220), new Vector2(0, -20));
        // The picture takes no raycasts, so a tap on it lands on the panel behind, which belongs
        // to the button.
        pack.PackIcon.RaycastTarget = false;
        pack.PackTitle = kit.Title(new SceneObject("PackTitle", main, rect: true).BottomBand(70, up: 12, sides: 16), string.Empty, 36).FitName();
        var bonus = kit.Title(new SceneObject("Bonus", root, rect: true).At(new Vector2(0, 1), new Vector2(60, 80), new Vector2(Offer2PackBehaviour.NarrowWidth - 8, -120)), "+", 64, ScreenKit.TextGold);
        pack.Bonus = bonus.Owner;
        var column = new SceneObject("Rewards", root, rect: true).At(new Vector2(0, 1), new Vector2(RewardCell.X, 330), new Vector2(Offer2PackBehaviour.NarrowWidth + 50, -20));
        column.Rect!.Pivot = new Vector2(0, 1);
        // One column of two cells takes 2 * 144 + 14 = 302 of the 330 available.
        pack.RewardsContent = new RewardSlotsRow(kit.Grid(column, "RewardSlots", RewardCell, 1, spacing: 14), kit);
        BuyPanel(root, kit, pack);
        return pack;
    }

    /// <summary>
    /// Lays out one day from left to right: the day label, up to six reward slots in a line, and
    /// the claim area at the right edge.
    /// </summary>
    private static OfferTimedDayRewardBehaviour Day(SceneObject root, ScreenKit kit)
    {
        root.Sized(DaySize);
        kit.Picture(root, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var day = root.AddComponent<OfferTimedDayRewardBehaviour>();
        day.TextDay = kit.Title(new SceneObject("Day", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(180, 60), new Vector2(20, 0)), string.Empty, 34, ScreenKit.TextDark);

        // Slots sized to the row's height keep their amounts at full size: at half scale the seven rows fit,
        // but the amounts were too small to read.
        var area = new SceneObject("Rewards", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(DayRewardCell.X * 6 + 60, DayRewardCell.Y), new Vector2(220, 0));
        // Six cells of 80 and five gaps of 12 make 540, exactly the area's width of 6 * 80 + 60. A
        // change of cell count or spacing has to change that sum too.
        var rewards = kit.Grid(area, "RewardSlots", DayRewardCell, 6, spacing: 12);
        // Rewards that do not fill the line gather beside the day label instead of drifting
        // towards the claim button.
        rewards.GetComponent<GridLayoutGroup>()!.ChildAlignment = TextAlignment.MiddleLeft;
        day.Rewards = new RewardSlotsRow(rewards, kit);
        // The literal is used only when the translation yields null.
        day.ClaimButton = kit.Button(root, "ClaimButton", day.Translate("RWD002") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(260, 76));
        day.ClaimButton.Owner.At(new Vector2(1, 0.5f), new Vector2(260, 76), new Vector2(-30, 0));
        // Sits at the same anchor and offset as the claim button, so the two would overlap if both
        // were visible.
        day.ClaimIn = kit.Title(new SceneObject("ClaimIn", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(260, 60), new Vector2(-30, 0)), string.Empty, 30, ScreenKit.TextDark);
        return day;
    }

    /// <summary>
    /// Lays a dimmed backdrop over the full screen and centres the window on it, 40 below the
    /// middle. The animator gets backdrop and window separately, so it can treat them differently.
    /// The title label comes back through the out parameter because the popup or its layouts write
    /// the text.
    /// </summary>
    private static SceneObject Window(SceneObject root, ScreenKit kit, Framework.Behaviour popup, Vector2 size, out Brix.Engine.Ui.Label title)
    {
        root.Fill();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", size).Centre(size, new Vector2(0, -40));
        animator.Content = window;
        title = kit.Header(window, string.Empty, 640);
        return window;
    }

    private static void OfferPopup(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<OfferBehaviour>();
        root.AddComponent<Tooltips>();
        var window = Window(root, kit, popup, new Vector2(1560, 860), out var title);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        // Both layouts receive the same title label, so whichever is given data last decides the
        // window's heading.
        popup.Content1 = Content(window, kit, "Content1", title, Rgba.FromBytes(255, 255, 255));
        popup.Content2 = Content(window, kit, "Content2", title, Rgba.FromBytes(255, 226, 170));
        // Only the second layout names a pack template here; the first keeps the default of its
        // behaviour.
        popup.Content2.OfferPackPrefab = Pack2Template;

        // The two layouts share the window: the first one's matcher stretches it, and both follow it.
        Framework.Components.MatchHeight.Add(popup.Content1.Owner, window);
        Framework.Components.MatchHeight.Add(popup.Content2.Owner);
    }

    private static OfferContentBehaviour Content(SceneObject window, ScreenKit kit, string name, Brix.Engine.Ui.Label title, Rgba tint)
    {
        var root = new SceneObject(name, window, rect: true).Fill(40, 40, 40, 100);
        kit.Picture(root, kit.Widget("PanelDark"), tint, sliced: true).RaycastTarget = false;
        var content = root.AddComponent<OfferContentBehaviour>();
        content.Title = title;
        content.RemainingTimer = kit.Title(new SceneObject("Timer", root, rect: true).TopBand(56, down: 16), string.Empty, 32);
        // The top margin of 86 clears the timer, which ends at 16 + 56 = 72. In the 860 window the
        // layout is 720 high and this row 614, enough for packs of 560. Three packs of 430 with
        // gaps of 30 take 1350 of the 1440 across.
        content.PacksContent = kit.Row(new SceneObject("Packs", root, rect: true).Fill(20, 20, 20, 86), "PacksRow", spacing: 30);
        return content;
    }

    private static void TimedPopup(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<OfferTimedBehaviour>();
        root.AddComponent<Tooltips>();
        var window = Window(root, kit, popup, new Vector2(1720, 920), out var title);
        popup.Title = title;
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        popup.DescDetail = kit.Text(new SceneObject("Desc", window, rect: true).TopBand(50, down: 96, sides: 60), string.Empty, 28, ScreenKit.TextDark);
        popup.RemainingTimer = kit.Title(new SceneObject("Timer", window, rect: true).TopBand(50, down: 146, sides: 60), string.Empty, 32, ScreenKit.TextDark);
        // The card is narrower than PackSize, yet its reward area is still 360 - 40 = 320 wide and
        // holds two cells and their gap at 302.
        var side = new SceneObject("Pack", window, rect: true).At(new Vector2(0, 0.5f), new Vector2(360, 620), new Vector2(40, -80));
        popup.BuyPack = Pack(side, kit, true);
        // These are the pack's own widgets and not copies, so the popup and its pack draw to the
        // same limit and VIP displays.
        popup.LimitCounterWidget = popup.BuyPack.LimitCounterWidget;
        popup.VipCurrencyShopPanelBehaviour = popup.BuyPack.VipCurrencyShopPanelBehaviour;
        // Centred over the pack card: 60 + 160 and 40 + 180 both give 220 from the window's left
        // edge.
        var bought = new SceneObject("Bought", window, rect: true).At(new Vector2(0, 0.5f), new Vector2(320, 140), new Vector2(60, -60));
        kit.Picture(bought, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("Text", bought, rect: true).Fill(), popup.Translate("PCK034") ?? "Bought", 40);
        popup.Bought = bought;
        // Seven day rows of 88 with six gaps of 8 need 664, and the 920 window leaves 680 between
        // the margins. The width left is 1720 - 430 - 40 = 1250, against 1240 for a row.
        popup.Content = kit.Column(new SceneObject("Days", window, rect: true).Fill(430, 40, 40, 200), "DaysColumn", spacing: 8);
    }

    private static void BeginnerPopup(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<OfferLevelPackBeginnerBehaviour>();
        root.AddComponent<Tooltips>();
        var window = Window(root, kit, popup, new Vector2(1560, 880), out var title);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        // The three layouts lie on the same area and share one title. On opening, the popup
        // switches each off and turns on the one whose subtype matches the offer.
        popup.BeginnerContent = BeginnerContent(window, kit, nameof(OfferSubType.Beginner), title, Rgba.White);
        popup.Beginner2Content = BeginnerContent(window, kit, nameof(OfferSubType.Beginner2), title, Rgba.FromBytes(200, 230, 255));
        popup.Beginner3Content = BeginnerContent(window, kit, nameof(OfferSubType.Beginner3), title, Rgba.FromBytes(255, 215, 160));
    }

    /// <summary>
    /// One builder serves the three subtypes, which differ only in object name and panel tint, so a
    /// layout change here reaches them all.
    /// </summary>
    private static OfferLevelPackBeginnerContentBehaviour BeginnerContent(SceneObject window, ScreenKit kit, string name, Brix.Engine.Ui.Label title, Rgba tint)
    {
        var root = new SceneObject(name, window, rect: true).Fill(40, 40, 40, 100);
        kit.Picture(root, kit.Widget("PanelDark"), tint, sliced: true).RaycastTarget = false;
        var content = root.AddComponent<OfferLevelPackBeginnerContentBehaviour>();
        content.Title = title;
        content.RemainingTimer = kit.Title(new SceneObject("Timer", root, rect: true).TopBand(56, down: 16), string.Empty, 32);
        var hero = new SceneObject("Hero", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(440, 580), new Vector2(40, -24));
        kit.Picture(hero, kit.Widget("HeroFrameEpic"), Rgba.White, sliced: true);
        content.HeroPortrait = kit.Icon(hero, "Portrait", null, new Vector2(340, 340));
        // The portrait ends above the name and the stars at the frame's foot.
        content.HeroPortrait.Owner.At(new Vector2(0.5f, 1), new Vector2(340, 340), new Vector2(0, -60));
        // Turns the hero definition's icon name into a sprite when the hero is drawn, which keeps
        // the kit out of the content behaviour.
        content.PortraitLookup = row => kit.Sprite("icons/portraits", row.icon);
        content.HeroName = kit.Title(new SceneObject("Name", hero, rect: true).BottomBand(56, up: 80), string.Empty, 38);
        var stars = kit.Row(new SceneObject("Stars", hero, rect: true).BottomBand(50, up: 24), "StarsRow", spacing: 4);
        content.HeroStarsBehaviour = stars.AddComponent<Heroes.StarsBehaviour>();
        content.HeroStarsBehaviour.Stars = [.. Enumerable.Range(0, 5).Select(i => kit.Icon(stars, "Star" + i, kit.Sprite("icons/badges", "HeroStarYellow"), new Vector2(44, 44)).Owner)];

        // The side margins clear the hero frame, ending at 40 + 440 = 480, and the buy card,
        // taking 40 + 380 = 420. The 520 left between them holds two cells of 170 and a gap of 16,
        // and the height of 574 takes three such rows at 542.
        var rewards = kit.Grid(new SceneObject("Rewards", root, rect: true).Fill(510, 70, 450, 96), "RewardSlots", new Vector2(170, 170), 2, spacing: 16);
        content.Rewards = new RewardSlotsRow(rewards, kit);
        var buy = new SceneObject("Buy", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(380, 580), new Vector2(-40, -24));
        kit.Picture(buy, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        content.BuyPack = Pack(buy, kit, false);
        var value = new SceneObject("Value", buy, rect: true).At(new Vector2(0.5f, 1), new Vector2(220, 70), new Vector2(0, -60));
        kit.Picture(value, kit.Widget("Badge"), Rgba.FromBytes(255, 190, 60), sliced: true);
        // Has to be set on the pack and not on the content, because the pack writes its value,
        // such as "3x", while drawing its rewards.
        content.BuyPack.PackValue = kit.Title(new SceneObject("Text", value, rect: true).Fill(), string.Empty, 40);
        return content;
    }

    /// <summary>
    /// Stacks the period, reward, description, VIP points and state in a column under the header.
    /// The buy button and the waiting text hang from the window itself, so the column's layout does
    /// not move them.
    /// </summary>
    private static void SubscriptionPopup(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<CurrencyShopSubscriptionDetailBehaviour>();
        var window = Window(root, kit, popup, new Vector2(1000, 760), out var title);
        popup.TitleText = title;
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 110), "Column", spacing: 24);
        popup.PeriodText = kit.Title(new SceneObject("Period", column, rect: true).Sized(new Vector2(800, 50)), string.Empty, 34, ScreenKit.TextDark);
        popup.Reward = new RewardSlotsRow(kit.Row(column, "RewardSlots", spacing: 16).Sized(new Vector2(800, 170)), kit);
        popup.DescriptionText = kit.Paragraph(column, "Description", string.Empty, new Vector2(820, 120));
        var vip = new SceneObject("Vip", column, rect: true).Sized(new Vector2(220, 56));
        kit.Icon(vip, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(52, 52)).Owner.At(new Vector2(0, 0.5f), new Vector2(52, 52));
        // The margin of 60 clears the badge, which is 52 wide here and not 46 as on the packs.
        popup.VipCurrencyShopPanelBehaviour = VIPCurrencyShopPanelBehaviour.On(vip, kit.Title(new SceneObject("Text", vip, rect: true).Fill(60, 0, 0, 0), string.Empty, 32, ScreenKit.TextDark, TextAlignment.MiddleLeft));
        popup.StateText = kit.Title(new SceneObject("State", column, rect: true).Sized(new Vector2(800, 50)), string.Empty, 32, ScreenKit.Negative);
        var free = new SceneObject("FreeCorner", window, rect: true).TopLeft(new Vector2(180, 64), new Vector2(30, 30));
        kit.Picture(free, kit.Widget("Badge"), Rgba.FromBytes(120, 200, 90), sliced: true);
        kit.Title(new SceneObject("Text", free, rect: true).Fill(), popup.Translate("GUI089") ?? "Free", 30);
        popup.FreeCornerPanel = free;
        popup.BuyButton = kit.Button(window, "BuyButton", string.Empty, ScreenKit.ButtonColour.Green, new Vector2(320, 84));
        popup.BuyButton.Owner.At(new Vector2(0.5f, 0), new Vector2(320, 84), new Vector2(0, 30));
        popup.WaitingText = kit.Title(new SceneObject("Waiting", window, rect: true).At(new Vector2(0.5f, 0), new Vector2(800, 84), new Vector2(0, 30)), popup.Translate("CSN024") ?? string.Empty, 32, ScreenKit.TextDark);
        // The waiting text covers the buy button's place at the foot, so it starts hidden and
        // should be shown only in exchange for the button.
        popup.WaitingText.Owner.SetActive(false);
    }
}
