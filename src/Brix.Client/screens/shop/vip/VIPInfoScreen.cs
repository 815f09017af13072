/*
 * Registers three templates, the VIP levels popup, the new-level popup and the VIP pill of the
 * currency strip, and holds the code that builds them. A builder adds the behaviour to the root,
 * then creates the parts and stores in the behaviour's properties those it has to reach later. The
 * list of levels stays empty here: a single hidden card is built, and VIPInfoBehaviour copies it
 * per level when the popup first opens. Many positions are worked out from neighbouring sizes, so
 * sizes that share an edge have to be changed together.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Builds the popup "VIPInfo": a sideways list of a card per VIP level, with its help panel.</summary>
public static class VIPInfoScreen
{
    /// <summary>
    /// Less the viewport's insets this leaves 1688 by 774 for the list, so a card of 730 fits in
    /// height, and not quite four cards of 400 with their spacing in width.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1760, 940);
    public static readonly Vector2 CardSize = new(400, 730);

    /// <summary>The room above the list: the header, the help button and the avatar of a player without VIP.</summary>
    public const float ListTop = 130;

    /// <summary>
    /// Names already registered are skipped, so a second call changes nothing. The kit is asked for
    /// inside each builder, not here, so it need only exist once a template is built.
    /// </summary>
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Templates.Contains(Popup.VIPInfo.Id + "Popup"))
        {
            host.Templates.Register(Popup.VIPInfo.Id + "Popup", root => Build(root, kit()), rect: true);
        }

        if (!host.Templates.Contains(Popup.VIPNewLevel.Id + "Popup"))
        {
            host.Templates.Register(Popup.VIPNewLevel.Id + "Popup", root => BuildNewLevel(root, kit()), rect: true);
        }

        if (!host.Templates.Contains(CurrenciesPanel.VIPCurrencyTemplate))
        {
            host.Templates.Register(CurrenciesPanel.VIPCurrencyTemplate, root => BuildCurrencyBar(root, kit()), rect: true);
        }
    }

    // The VIP pill of the currency strip: badge, level, and the experience toward the next level over its fill; a tap shows the VIP levels.
    public static VIPProgressBar BuildCurrencyBar(SceneObject root, ScreenKit kit)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(kit);
        root.Fill();
        kit.Picture(root, kit.Widget("CurrencyBar"), Rgba.White, sliced: true);
        var bar = root.AddComponent<VIPProgressBar>();
        kit.Icon(root, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(60, 60)).Owner.At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(8, 0));
        // Starts at 66 and is 90 wide, so it ends at 156, where the bar's track begins.
        bar.LevelText = kit.Title(new SceneObject("Level", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(90, 56), new Vector2(66, 0)), string.Empty, 26, ScreenKit.TextGold, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var track = new SceneObject("Bar", root, rect: true).Fill(156, 14, 16, 14);
        kit.Picture(track, kit.Widget("PanelDark"), Rgba.White, sliced: true).RaycastTarget = false;
        var fill = new SceneObject("Fill", track, rect: true).Fill(3);
        bar.VIPSlider = kit.Picture(fill, kit.Widget("ButtonYellow"), Rgba.White, sliced: true);
        // Track and fill let taps through to the root, which carries the button.
        bar.VIPSlider.RaycastTarget = false;
        bar.AmountText = kit.Title(new SceneObject("Amount", track, rect: true).Fill(), string.Empty, 28);
        ScreenKit.OneLine(bar.AmountText, 22);

        // Each copy calls its own bar, never the template's.
        root.AddComponent<Button>().OnClick.AddListener(clicked => clicked.Owner.GetComponent<VIPProgressBar>()?.OnHelpButtonClicked());
        return bar;
    }

    // The level before on the left, the level reached on the right, an arrow between them.
    private static void BuildNewLevel(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        // Added before the parts, as the close button below is given one of its methods.
        var popup = root.AddComponent<VIPNewLevelBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var size = new Vector2(1100, 960);
        var window = kit.Window(root, "Window", size).Centre(size, new Vector2(0, -30));
        animator.Content = window;
        popup.HeaderText = kit.Header(window, string.Empty);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var cardSize = new Vector2(440, 720);
        (Label Title, Label Benefits) Card(string name, float x, bool current)
        {
            var card = new SceneObject(name, window, rect: true).Centre(cardSize, new Vector2(x, -40));
            // A pale gold marks the level reached and keeps its highlighted gains readable.
            kit.Picture(card, kit.Widget("PanelInset"), current ? Rgba.FromBytes(255, 238, 196) : Rgba.White, sliced: true);
            // The band ends 14 + 56 = 70 below the card's top; the benefits start at 84, clear of
            // it.
            var title = kit.Title(new SceneObject("Title", card, rect: true).TopBand(56, down: 14), string.Empty, 38, ScreenKit.TextDark);
            var benefits = kit.Text(new SceneObject("Benefits", card, rect: true).Fill(20, 20, 20, 84), string.Empty, 26, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.UpperLeft);
            // The higher levels list many gains: the lines shrink to stay on the card.
            (benefits.AutoSize, benefits.MinSize, benefits.MaxSize) = (true, 14, 26);
            return (title, benefits);
        }

        (popup.PrevTitle, popup.PrevBenefits) = Card("VIPLevelPrev", -VIPNewLevelBehaviour.CardOffset, false);
        (popup.CurrentTitle, popup.CurrentBenefits) = Card("VIPLevelCurrent", VIPNewLevelBehaviour.CardOffset, true);
        popup.UniqueRewardsText = kit.Text(new SceneObject("UniqueRewardsText", window, rect: true).BottomBand(48, up: 20, sides: 40), string.Empty, 28, ScreenKit.TextDark);
        ScreenKit.OneLine(popup.UniqueRewardsText);
        // The popup keeps the arrow's scene object, not its label. It is centred between the
        // cards, which stand CardOffset to either side.
        popup.Arrow = kit.Title(new SceneObject("Arrow", window, rect: true).Centre(new Vector2(80, 80), new Vector2(0, -50)), ">", 60, ScreenKit.TextDark).Owner;
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        // Has to exist before the parts, because header, caption and help take their texts through
        // its Translate.
        var popup = root.AddComponent<VIPInfoBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", WindowSize).Centre(WindowSize, new Vector2(0, -40));
        animator.Content = window;
        kit.Header(window, popup.Translate("VIP402") ?? string.Empty, code: "VIP402");
        // VIPInfoBehaviour.Init clears this listener on each copy and adds the copy's own.
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var help = kit.IconButton(window, "HelpButton", "ButtonInfo", 80);
        help.Owner.TopLeft(new Vector2(80, 80), new Vector2(30, 24));
        help.OnClickEvent.AddListener(popup.OnShowHelpPopupEvent);

        var viewport = new SceneObject("ScrollRect", window, rect: true).Fill(36, 36, 36, ListTop);
        viewport.AddComponent<RectMask>();
        // Draws nothing, but gives a drag that starts between two cards something to land on.
        viewport.AddComponent<Image>().Colour = Rgba.Clear;
        var list = new SceneObject("VIPLevelItemsList", viewport, rect: true);
        // Anchored to the viewport's left edge over its full height, with the pivot on the left:
        // the list grows to the right, and an X of 0 shows its first card, which PlaceList relies
        // on.
        list.Rect!.Place(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var row = list.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.Padding = new Padding(12, 12, 0, 0);
        row.ChildAlignment = TextAlignment.MiddleLeft;
        // The width follows the cards: three make 12 + 3 * 400 + 2 * 24 + 12 = 1272. PlaceList
        // forces this layout before it measures a card.
        list.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollView>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal, scroll.Vertical) = (list.Rect, viewport.Rect, true, false);
        (popup.ScrollRect, popup.VIPLevelItemsList, popup.Canvas) = (scroll, list, viewport.Rect);

        var templates = new SceneObject("Templates", window, rect: true);
        // The inactive parent keeps the template card out of sight and out of the list's layout;
        // copies go into the list and are switched on there.
        templates.SetActive(false);
        popup.VIPLevelItemPrefab = VIPLevelItemCard.Build(kit, templates, CardSize);

        // A player without VIP has no card of their own: their avatar stands by the title instead.
        var container = new SceneObject("PlayerIconContainer", window, rect: true).TopLeft(new Vector2(520, 96), new Vector2(150, 16));
        // The avatar is 88 wide and the caption starts at 104, a gap of 16. The container ends 16
        // + 96 = 112 below the window's top, still above ListTop.
        popup.PlayerIcon = SocialKit.Avatar(kit, container, 88);
        popup.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(88, 88), new Vector2(0, 0));
        popup.PlayerIcon.ForceShowVipBadge = true;
        kit.Text(new SceneObject("Caption", container, rect: true).Fill(104, 0, 0, 0), popup.Translate("VIP407") ?? string.Empty, 26, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        // Hidden until OnActivateStarted finds the player at VIP 0.
        container.SetActive(false);
        popup.PlayerIconContainer = container;

        // Comes after the list and the avatar among the window's children, so it lies over them.
        popup.HelpPopup = BuildHelp(kit, window, popup);
    }

    // Over the list, closed by its own button or a tap anywhere on it.
    private static SceneObject BuildHelp(ScreenKit kit, SceneObject window, VIPInfoBehaviour popup)
    {
        // Left active here; Init hides it on each copy, and each opening hides it again.
        var help = new SceneObject("HelpPopup", window, rect: true).Fill();
        var shade = kit.Picture(help, null, ScreenKit.Shade);
        help.AddComponent<Button>().OnClick.AddListener(_ => popup.OnHideHelpPopupEvent());
        // The shade must take taps: it feeds the button that closes the help and keeps them off
        // the cards beneath.
        shade.RaycastTarget = true;
        var size = new Vector2(980, 520);
        var panel = kit.Window(help, "Panel", size).Centre(size);
        kit.Header(panel, popup.Translate("VIP403") ?? string.Empty, code: "VIP403");
        // Named apart from the window's own close button.
        kit.CloseButton(panel, popup.OnHideHelpPopupEvent).Owner.Name = "HelpCloseButton";
        kit.Text(new SceneObject("Text", panel, rect: true).Fill(60, 50, 60, 110), popup.Translate("VIP404") ?? string.Empty, 30, ScreenKit.TextDark, TextAlignment.UpperLeft);
        return help;
    }
}
