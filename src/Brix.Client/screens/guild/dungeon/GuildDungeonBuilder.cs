/*
 * Assembles the guild dungeon popups in code instead of loading them from a layout. Each public
 * build method has ScreenKit make a canvas, adds the popup's behaviour to it, gets a window and
 * body from Window, then stores the widgets in the behaviour's properties and wires clicks to its
 * methods. Creation order matters, because later siblings draw over earlier ones: overlays, bar
 * fills and texts rely on it. Captions come from the popup's Translate, with a fallback for a null
 * result. Panels that open on demand are built complete and then switched off.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild dungeon's map, enter-fight, results and boss ranking popups.</summary>
public static class GuildDungeonBuilder
{
    /// <summary>
    /// The map is a clipped viewport that stays still and takes the input, with a MapRoot inside it
    /// carrying both backgrounds. The popup receives both objects, so it can move the root while
    /// the viewport keeps its place.
    /// </summary>
    public static void BuildMap(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildDungeonCanvas", GuildScreens.PopupSorting + 1, canvas =>
    {
        var popup = canvas.AddComponent<GuildDungeonBehaviour>();
        var (window, body, _) = Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1700, 900), popup.Translate("GLD322") ?? "Guild dungeon");
        popup.CloseButton = window.Find("CloseButton")?.GetComponent<ButtonElement>();
        // The 110 inset leaves a strip of the body free for the help and ranking buttons, which
        // are 90 high, and the ticket pill, which is 80.
        var viewport = new SceneObject("Map", body, rect: true).Fill(0, 110, 0, 0);
        // The plain picture also serves as the hit area: as a raycast target it lets drags and
        // clicks register where no map object lies.
        kit.Picture(viewport, null, new Rgba(0.16f, 0.11f, 0.14f, 1f)).RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var input = viewport.AddComponent<DungeonMapInput>();
        input.BeginDrag = popup.OnBeginDrag;
        input.Drag = popup.OnDrag;
        input.EndDrag = popup.OnEndDrag;
        input.Click = popup.OnClick;
        var root = new SceneObject("MapRoot", viewport, rect: true).Centre(Vector2.Zero);
        popup.MapViewport = viewport;
        popup.MapRoot = root;
        popup.Bg1 = new SceneObject("Bg1", root, rect: true).Centre(Vector2.Zero);
        popup.Bg2 = new SceneObject("Bg2", root, rect: true).Centre(Vector2.Zero);
        // A factory, so no loader exists until the popup asks for one. The loader's callbacks are
        // posted to the host's main thread; the lambda only adapts an Action to the state argument
        // that Post expects.
        popup.PageLoaderFactory = () => new DungeonMapPageLoader(canvas.Scene.Host.Templates, action => canvas.Scene.Host.MainThread.Post(_ => action(), null));
        var help = kit.IconButton(body, "HelpButton", "ButtonInfo", 90);
        help.Owner.At(new Vector2(0, 0), new Vector2(90, 90));
        help.OnClickEvent.AddListener(_ => popup.OnShowHelp());
        var ranking = kit.Button(body, "LeaderBoardButton", popup.Translate("GLD323") ?? "Ranking", ScreenKit.ButtonColour.Yellow, new Vector2(320, 90), "ButtonLeaderboard");
        ranking.Owner.At(new Vector2(1, 0), new Vector2(320, 90), new Vector2(0, 0));
        ranking.OnClickEvent.AddListener(_ => popup.OnLeaderBoardClicked());
        var tickets = new SceneObject("Tickets", body, rect: true).At(new Vector2(0.5f, 0), new Vector2(300, 80));
        kit.Picture(tickets, kit.Widget("PricePill"), Rgba.White, sliced: true);
        kit.Icon(tickets, "TicketIcon", kit.CurrencyIcon("GuildDungeonTicket"), new Vector2(64, 64)).Owner.At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(40, 0));
        popup.TicketsText = kit.Title(new SceneObject("TicketsText", tickets, rect: true).Fill(80, 0, 20, 0), "", 34);
        (popup.LoadingPanel, popup.LoadingAnimation) = Loading(kit, window);
        HelpPanel(kit, window, popup);
    });

    private static void HelpPanel(ScreenKit kit, SceneObject window, GuildDungeonBehaviour popup)
    {
        // PopupsPanel is the whole shade and HelpPopup the box inside it. The popup gets both, and
        // hiding the shade hides the box with it.
        var panel = Brix.Client.Screens.Framework.Components.HelpShade.Over(window, "PopupsPanel").Owner;
        var (help, close) = kit.HelpBox(panel, new Vector2(1000, 520), popup.Translate("GLD322") ?? "Guild dungeon", popup.Translate("GLD557") ?? "", popup.Translate("GUI044") ?? "Back");
        close.OnClickEvent.AddListener(_ => popup.OnHideHelp());
        BackKeyPanel.On(panel, close);
        popup.PopupsPanel = panel;
        popup.HelpPopup = help;
        panel.SetActive(false);
    }

    /// <summary>
    /// The boss's card (the dungeon's enter-fight card) at the left; at the right the enemy power, the hit points
    /// left, the fixed rewards and the squad button. The bonus tooltip's icons sit on a scaled row so every bonus a
    /// boss can give fits its panel.
    /// </summary>
    public static void BuildEnterFight(Scene scene, Heroes.HeroScreenServices s) => s.Kit.Screen(scene, "GuildDungeonEnterFightCanvas", GuildScreens.PopupSorting + 2, canvas =>
    {
        var kit = s.Kit;
        var popup = canvas.AddComponent<GuildDungeonEnterFightBehaviour>();
        canvas.AddComponent<Tooltips>();
        // The title is left empty because the popup writes the boss's name into the label on each
        // opening.
        var (window, body, title) = Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1500, 900), "");
        popup.TitleText = title;
        var card = new SceneObject("BossCard", body, rect: true).At(new Vector2(0, 1), BossCard.Size, new Vector2(0, 0));
        // With the pivot in the upper left corner, the card's corner meets the body's corner
        // whatever size BossCard has.
        card.Rect!.Pivot = new Vector2(0, 1);
        popup.Card = BossCard.Build(card, s);
        // A guild boss's model stands taller than a dungeon's: at this scale it keeps to the card, under its level.
        popup.Card.HeroUiContainer!.DefaultScale = 0.85f;

        // The column starts 30 past the card's width, so it follows a change of BossCard.Size. Its
        // parts are stacked by fixed offsets from the top: power 0 to 60, bar 80 to 136, rewards
        // title 170 to 220, icons 230 to 380, bonus button 400 to 484. A taller part needs the
        // ones below it moved by hand.
        var side = new SceneObject("Side", body, rect: true).Fill(BossCard.Size.X + 30, 0, 0, 0);
        popup.SquadPowerValue = kit.Title(new SceneObject("SquadPowerValue", side, rect: true).TopBand(60), "", 34, alignment: TextAlignment.MiddleLeft);
        var bar = GuildWidgets.Bar(kit, side, "HpSlider", new Vector2(560, 56), out var fill);
        bar.Top(new Vector2(560, 56), 80);
        popup.HpFill = fill;
        // Created after the fill and inside the bar, so the numbers draw over the colour at any
        // fill width.
        popup.HpSliderText = kit.Title(new SceneObject("HpSliderText", bar, rect: true).Fill(), "", 28);
        kit.Title(new SceneObject("RewardsTitle", side, rect: true).TopBand(50, down: 170), popup.Translate("GLD324") ?? "Rewards", 30);
        popup.RewardsContainer = kit.Row(new SceneObject("Rewards", side, rect: true).TopBand(150, down: 230), "RewardsRow", 16);
        var bonus = kit.Button(side, "BonusButton", popup.Translate("GLD325") ?? "Bonus", ScreenKit.ButtonColour.Blue, new Vector2(260, 84), "ButtonInfo");
        bonus.Owner.Top(new Vector2(260, 84), 400);
        bonus.OnClickEvent.AddListener(_ => popup.OnBonusClicked());
        var select = kit.Button(side, "SelectSquadButton", popup.Translate("GLD326") ?? "Select squad", ScreenKit.ButtonColour.Green, new Vector2(380, 96));
        select.Owner.Bottom(new Vector2(380, 96), 0);
        select.OnClickEvent.AddListener(_ => popup.OnSelectSquadClicked());

        // A child of the window created after the body, so the tooltip lies over the card and the
        // side column.
        var tooltip = new SceneObject("Popups", window, rect: true).Centre(new Vector2(1200, 420));
        kit.Picture(tooltip, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("TooltipTitle", tooltip, rect: true).TopBand(60, down: 10), popup.Translate("GLD327") ?? "", 30);
        popup.TooltipRewardsContainer = kit.Row(new SceneObject("TooltipRewards", tooltip, rect: true).Fill(20, 100, 20, 80), "TooltipRow", 12);
        // Scaling the row shrinks icons and gaps together: the spacing of 12 is drawn as 9.6.
        // Depth stays at 1.
        popup.TooltipRewardsContainer.Transform.LocalScale = new System.Numerics.Vector3(TooltipIconScale, TooltipIconScale, 1);
        var closeTip = kit.Button(tooltip, "CloseTooltipButton", popup.Translate("GUI044") ?? "Back", ScreenKit.ButtonColour.Grey, new Vector2(240, 76));
        closeTip.Owner.Bottom(new Vector2(240, 76), 14);
        closeTip.OnClickEvent.AddListener(_ => popup.OnCloseTooltipClicked());
        popup.Popups = tooltip;
        // Hidden until OnBonusClicked shows it; OnActivateStarted also hides it, so a tooltip left
        // open does not return with the next opening.
        tooltip.SetActive(false);
    });

    /// <summary>The bonus tooltip's icons are drawn at this share of their size, so seven fit across its panel.</summary>
    public const float TooltipIconScale = 0.8f;

    /// <summary>The tint of the hit points an attack took, on the results' bar.</summary>
    public static readonly Rgba LostHpColour = new(0.9f, 0.3f, 0.25f);

    /// <summary>
    /// One bar carries two fills, the hit points before the attack and those after it, and the
    /// rewards have two alternative holders in the same place. The popup receives both of each
    /// pair.
    /// </summary>
    public static void BuildResults(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildDungeonResultsCanvas", GuildScreens.PopupSorting + 4, canvas =>
    {
        var popup = canvas.AddComponent<GuildDungeonResultsBehaviour>();
        canvas.AddComponent<Tooltips>();
        var (window, body, title) = Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1100, 800), "");
        popup.TitleText = title;
        kit.Title(new SceneObject("DamageTitle", body, rect: true).TopBand(50), popup.Translate("GLD328") ?? "Damage", 30);
        popup.DamageDealtText = kit.Title(new SceneObject("DamageDealtText", body, rect: true).TopBand(80, down: 50), "", 60);
        // The hit points left keep the yellow of the enter-fight bar; the share this attack took shows red behind them.
        var before = GuildWidgets.Bar(kit, body, "HpSlider2", new Vector2(800, 56), out var beforeFill);
        before.Top(new Vector2(800, 56), 160);
        popup.HpFillBefore = beforeFill;
        // Recolours the fill that came with the bar, which becomes the lower layer.
        beforeFill.GetComponent<Image>()!.Colour = LostHpColour;
        // The second fill is a later sibling, so it covers the red one. With 0.8 before and 0.6
        // after, red stays visible only between 0.6 and 0.8 of the width.
        var after = new SceneObject("HpSliderFill", before, rect: true).Fill();
        popup.HpFill = new SceneObject("Fill", after, rect: true).Fill(4);
        kit.Picture(popup.HpFill, kit.Widget("BarFillYellow"), Rgba.White, sliced: true);
        // Added last to the bar, so the text stays readable above both fills.
        popup.BossHpText = kit.Title(new SceneObject("BossHpText", before, rect: true).Fill(), "", 28);
        popup.DefeatedText = kit.Title(new SceneObject("DefeatedText", body, rect: true).TopBand(60, down: 230), popup.Translate("GLD329") ?? "", 36).Owner;
        // This row and the ScrollWidget below use the same band, 160 high and 300 down.
        // RewardsList returns its strip switched off, so the two do not overlap at first.
        var rewardsScroll = new SceneObject("RewardsScroll", body, rect: true).TopBand(160, down: 300);
        var rewards = kit.Row(rewardsScroll, "Container", 16);
        popup.RewardsScroll = rewardsScroll;
        popup.Container = rewards;
        popup.ScrollWidget = RewardsList(new SceneObject("ScrollWidget", body, rect: true).TopBand(160, down: 300));
        // Made a child of the rewards row, so the row's layout places the plus sign among the
        // icons; it needs a size of its own for that.
        popup.PlusPanel = kit.Title(new SceneObject("PlusPanel", rewards, rect: true).Sized(new Vector2(60, 60)), "+", 56).Owner;
        var claim = kit.Button(body, "ClaimButton", popup.Translate("GUI004") ?? "OK", ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        claim.Owner.Bottom(new Vector2(320, 96), 0);
        claim.OnClickEvent.AddListener(_ => popup.OnClaimClicked());
        var stats = kit.IconButton(body, "StatsButton", "ButtonStats", 90);
        // Raised by 3 so that the 90 high button is centred on the 96 high claim button: (96 - 90)
        // / 2 = 3.
        stats.Owner.At(new Vector2(0, 0), new Vector2(90, 90), new Vector2(0, 3));
        stats.OnClickEvent.AddListener(_ => popup.OnStatsClicked());
    });

    // A clipped strip whose row of slots drags sideways.
    private static ScrollView RewardsList(SceneObject viewport)
    {
        viewport.AddComponent<RectMask>();
        // The image is fully transparent; it gives the strip a surface that drags can hit between
        // the slots.
        viewport.AddComponent<Image>().Colour = Rgba.Clear;
        var content = new SceneObject("Content", viewport, rect: true);
        // Anchored along the left edge at full height with the pivot on the left, so the content
        // grows to the right and its first slot stays put.
        content.Rect!.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAlignment.MiddleLeft;
        // Sets the content's width from its slots, which gives the scroll view its range: three
        // slots 150 wide with two gaps of 16 make 482.
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var view = viewport.AddComponent<ScrollView>();
        view.Content = content.Rect;
        view.Viewport = viewport.Rect;
        view.Vertical = false;
        view.Horizontal = true;
        viewport.SetActive(false);
        return view;
    }

    /// <summary>
    /// The list and the row under it come from the same MemberRow method, so they look alike. The
    /// popup decides later whether its own row shows, and changes the list's height to match.
    /// </summary>
    public static void BuildBossRanking(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildDungeonBossLeaderBoardCanvas", GuildScreens.PopupSorting + 3, canvas =>
    {
        var popup = canvas.AddComponent<GuildDungeonBossLeaderBoard>();
        var (window, body, title) = Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1200, 1000), "");
        popup.BossNameText = title;
        var templates = new SceneObject("Templates", body, rect: true);
        // The pattern row for the list lives under a switched-off parent, so it is not seen
        // itself.
        templates.SetActive(false);
        // The list hangs from its top edge, so the own row under it shortens it from below.
        var list = new SceneObject("List", body, rect: true).Top(new Vector2(1080, 690));
        popup.ScrollWidget = GuildWidgets.RankList(kit, list, MemberRow(kit, templates, "MemberRow"));
        popup.EmptyNote = EmptyListNote.Build(kit, list, "GLD657", 1000, ScreenKit.TextDark);

        // Stands outside the list, 104 high and 20 above the body's lower edge, so it reaches up
        // to 124. The popup takes MyRowHeight, 155, from the 690 high list while this row shows,
        // leaving 535; a change to either size needs the other checked.
        popup.MyRow = MemberRow(kit, body, "MyRow");
        popup.MyRow.Owner.Bottom(new Vector2(1040, 104), 20);
        // This row stands for the player alone, so its highlight is switched on here, while a list
        // row is told through SetData whether it is the player's.
        popup.MyRow.MeBackground?.SetActive(true);
        // Shown by ShowMembers when the player has no ranked damage.
        popup.MyRow.Owner.SetActive(false);
    });

    /// <summary>
    /// Builds both the list's pattern row and the own row, so a change here alters both. Offsets
    /// from the left edge are set by hand: the avatar spans 120 to 204, and name and role icon
    /// start at 222. The icon ends at 256 and the role text follows at 262, so a wider avatar or
    /// icon means moving what comes after it.
    /// </summary>
    private static GuildBossLeaderBoardRowBehaviour MemberRow(ScreenKit kit, SceneObject parent, string name)
    {
        var (root, me, order, medal) = GuildWidgets.RankRow(kit, parent, name);
        var row = root.AddComponent<GuildBossLeaderBoardRowBehaviour>();
        // Gives the row a lookup by id, so it can fetch badge sprites without holding the kit.
        row.SpriteLookup = id => kit.Sprite("icons/badges", id);
        (row.MeBackground, row.OrderText, row.MedalImage) = (me, order, medal);
        row.PlayerIcon = Social.SocialKit.Avatar(kit, root, 84);
        row.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(120, 0));
        row.PlayerNameText = kit.Title(new SceneObject("PlayerNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(440, 48), new Vector2(222, 18)), "", 32, alignment: TextAlignment.MiddleLeft);
        row.GuildRoleIcon = GuildMembersKit.RoleIcon(kit, root, 34);
        row.GuildRoleIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(34, 34), new Vector2(222, -24));
        row.RoleText = kit.Text(new SceneObject("RoleText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(380, 36), new Vector2(262, -24)), "", 24, alignment: TextAlignment.MiddleLeft);
        // The damage stands on the right with the member's last activity under it.
        row.ValueText = kit.Title(new SceneObject("ValueText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(300, 50), new Vector2(-20, 16)), "", 34);
        row.ActivityText = kit.Text(new SceneObject("ActivityText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(300, 34), new Vector2(-20, -28)), "", 22, ScreenKit.TextLight);
        return row;
    }

    /// <summary>
    /// The frame shared by these popups. The body starts 110 below the window's top, which keeps
    /// content clear of the header. The title label is returned for popups that fill it in later;
    /// the map sets its caption here and ignores the label.
    /// </summary>
    private static (SceneObject Window, SceneObject Body, Brix.Engine.Ui.Label Title) Window(ScreenKit kit, SceneObject canvas, Action close, Vector2 size, string title)
    {
        var (window, label, _) = GuildWidgets.PopupWindow(kit, canvas, size, title, close, headerWidth: 620);
        return (window, kit.Body(window, top: 110), label);
    }

    private static (SceneObject Panel, Brix.Client.Screens.Framework.Components.LoadingAnimationWidget Widget) Loading(ScreenKit kit, SceneObject window)
    {
        // The panel takes the taps meant for the map while an answer is awaited; the close button stays above it.
        var loading = new SceneObject("LoadingPanel", window, rect: true).Fill();
        kit.Picture(loading, null, new Rgba(0, 0, 0, 0.35f)).RaycastTarget = true;
        var widget = GuildWidgets.Loading(kit, new SceneObject("LoadingAnimation", loading, rect: true).Centre(new Vector2(140, 140)));
        loading.SetActive(false);
        // Runs after the panel is added, since a new child goes on top of its siblings. The button
        // has to exist by then, so Window must be called before Loading; if none is found, nothing
        // is moved.
        window.Find("CloseButton")?.SetAsLastSibling();
        return (loading, widget);
    }
}
