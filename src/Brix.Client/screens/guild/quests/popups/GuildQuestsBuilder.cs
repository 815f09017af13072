/*
 * Lays out two popups in code and wires their buttons to the behaviours that run them. BuildQuests
 * assembles the quest list, its footer and the loading panel, and BuildSpeedup the price and video
 * choice; both share Window for the frame. Card makes the one template from which the scroll list
 * gets its cells, using Badge, LockButtons and Action for its parts. Texts that depend on data are
 * created empty and filled by the behaviours, while fixed labels are translated here with an
 * English fallback.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild quests popup with its quest card, and the speed-up popup.</summary>
public static class GuildQuestsBuilder
{
    /// <summary>
    /// Used for both the template card and the list's cell size, which must agree or the cards
    /// would overlap or leave gaps.
    /// </summary>
    public const float CardHeight = 200;

    /// <summary>
    /// Shared by the time bar and the time text, so that they form one column on the card.
    /// </summary>
    private const float TimeWidth = 220;

    // With the refresh time beside it the button fills its panel, so that "Refresh" stays whole before the price.
    private static readonly Vector2 RefreshButtonSize = new(340, 80);

    /// <summary>
    /// Sorts two steps below the speed-up popup's canvas, so that the speed-up popup can lie over
    /// the quest list.
    /// </summary>
    public static void BuildQuests(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildQuestsCanvas", GuildScreens.PopupSorting + 1, canvas =>
    {
        var popup = canvas.AddComponent<GuildQuestsBehaviour>();
        var (window, body, _) = Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1500, 860), popup.Translate("GLD500") ?? "Guild quests");
        popup.QuestsAmountText = kit.Title(new SceneObject("QuestsAmountText", body, rect: true).At(new Vector2(0, 1), new Vector2(300, 60)), "", 36, alignment: TextAlignment.MiddleLeft);
        var refresh = new SceneObject("RefreshPanel", body, rect: true).At(new Vector2(1, 0), new Vector2(700, 90));
        // Takes what the button leaves of the 700 wide panel, less a gap of 20: 700 - 340 - 20 =
        // 340.
        popup.RefreshTimeText = kit.Text(new SceneObject("RefreshTimeText", refresh, rect: true).At(new Vector2(0, 0.5f), new Vector2(700 - RefreshButtonSize.X - 20, 60)), "", 26, alignment: TextAlignment.MiddleRight);
        var button = kit.PriceButton(refresh, "RefreshButton", popup.Translate("GLD502") ?? "Refresh", ScreenKit.ButtonColour.Blue, RefreshButtonSize);
        button.Owner.At(new Vector2(1, 0.5f), RefreshButtonSize);
        button.OnClickEvent.AddListener(_ => popup.OnRefreshClicked());
        popup.RefreshButton = button;

        // Holds the template card and is inactive, so the template itself does not show in the
        // popup.
        var park = new SceneObject("Templates", canvas, rect: true);
        park.SetActive(false);
        // Between the count at the top and the footer's panels, which are 90 high.
        popup.ScrollWidget = GuildWidgets.DarkList(kit, body, 100, 80, 0.8f)
            .Cells(Card(kit, park), new Vector2(1360, CardHeight), new Vector2(0, 12), new ScrollRectPadding());

        // At 620 wide on the left it stands beside the 700 wide refresh panel on the right: 1320
        // together in a window of 1500.
        var bottom = new SceneObject("BottomPanel", body, rect: true).At(new Vector2(0, 0), new Vector2(620, 90));
        kit.Picture(bottom, kit.Widget("PricePill"), new Rgba(1, 1, 1, 0.9f), sliced: true);
        popup.BottomText = kit.Title(new SceneObject("BottomText", bottom, rect: true).Fill(12, 0, 12, 0), "", 27);
        popup.BottomPanel = bottom;
        (popup.LoadingPanel, popup.LoadingAnimation) = Loading(kit, window);
    });

    public static void BuildSpeedup(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildQuestSpeedupCanvas", GuildScreens.PopupSorting + 3, canvas =>
    {
        // The behaviour is added first because its close handler and translations are needed while
        // the window is being built.
        var popup = canvas.AddComponent<GuildQuestSpeedupBehaviour>();
        var (_, body, _) = Window(kit, canvas, popup.OnCloseButtonClicked, new Vector2(1000, 600), popup.Translate("GLD518") ?? "Speed up");
        // The returned label sits inside a panel of its own, which is why its parent is what gets
        // moved below.
        popup.DescriptionText = kit.Paragraph(body, "DescriptionText", "", new Vector2(860, 200), 34);
        // The paragraph's panel goes to the top, clear of the buttons below it.
        popup.DescriptionText.Owner.Parent!.Top(new Vector2(860, 200), 20);
        var row = kit.Row(new SceneObject("Buttons", body, rect: true).BottomBand(110, up: 50), "Row", 30);
        // The three buttons share one row, but the popup shows either this one or the price and
        // video buttons, depending on the price.
        popup.FreeButton = kit.Button(row, "FreeButton", popup.Translate("GUI089") ?? "Free", ScreenKit.ButtonColour.Green, new Vector2(320, 100));
        popup.FreeButton.OnClickEvent.AddListener(_ => popup.OnSpeedupConfirmed());
        popup.PriceButton = kit.PriceButton(row, "PriceButton", popup.Translate("GLD518") ?? "Speed up", ScreenKit.ButtonColour.Green, new Vector2(400, 100));
        // The same handler as the free button: OnSpeedupConfirmed tells the two cases apart by the
        // price, not by the button pressed.
        popup.PriceButton.OnClickEvent.AddListener(_ => popup.OnSpeedupConfirmed());
        popup.AdButton = kit.AdButton(row, "AdButton", popup.Translate("GUI031") ?? "Watch", new Vector2(320, 100));
        popup.AdButton.OnClickEvent.AddListener(_ => popup.OnClickedVideoAd());
    });

    internal static (SceneObject Window, SceneObject Body, Brix.Engine.Ui.Label Title) Window(ScreenKit kit, SceneObject canvas, Action close, Vector2 size, string title)
    {
        // Below the currency bar at the top of the screen.
        var (window, label, _) = GuildWidgets.PopupWindow(kit, canvas, size, title, close, headerWidth: 620, offset: new Vector2(0, -50));
        // The body starts 110 below the window's top, leaving that strip to the header.
        return (window, kit.Body(window, top: 110), label);
    }

    internal static (SceneObject Panel, Framework.Components.LoadingAnimationWidget Widget) Loading(ScreenKit kit, SceneObject window)
    {
        // A child of the window and not of its body, so the shade also covers the header.
        var loading = new SceneObject("LoadingPanel", window, rect: true).Fill();
        kit.Picture(loading, null, new Rgba(0, 0, 0, 0.35f));
        var widget = GuildWidgets.Loading(kit, new SceneObject("LoadingAnimation", loading, rect: true).Centre(new Vector2(140, 140)));
        // Hidden until the popup's SetWaiting switches it on.
        loading.SetActive(false);
        // The panel takes the taps while new quests are awaited; the close button stays above it.
        window.Find("CloseButton")?.SetAsLastSibling();
        return (loading, widget);
    }

    /// <summary>
    /// Builds the card once, under the inactive park; its behaviour gets references to the parts
    /// here and its quest later, through SetData.
    /// </summary>
    private static GuildQuestBehaviour Card(ScreenKit kit, SceneObject park)
    {
        var root = new SceneObject("GuildQuestCard", park, rect: true).Sized(new Vector2(1360, CardHeight));
        var back = kit.Picture(root, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        var card = root.AddComponent<GuildQuestBehaviour>();
        // The whole card is a button with its background as the target graphic.
        var body = root.AddComponent<ButtonElement>();
        body.EngineButton.TargetGraphic = back;
        card.BodyButton = body;
        card.QuestIcon = Badge(kit, root);
        // The badge covers 16 to 186 from the left edge, and the name and rewards start at 200,
        // clear of it.
        card.QuestIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(170, 170), new Vector2(16, 0));
        card.NameText = kit.Title(new SceneObject("NameText", root, rect: true).At(new Vector2(0, 1), new Vector2(560, 56), new Vector2(200, -14)), "", 34, alignment: TextAlignment.MiddleLeft);
        card.RewardsContent = kit.Row(new SceneObject("RewardsContent", root, rect: true).At(new Vector2(0, 0), new Vector2(420, 110), new Vector2(200, 6)), "Rewards", 10, TextAlignment.MiddleLeft);
        // Takes the same 240 by 90 place in the lower right corner as StartedPanel, so the two
        // would overlap if both were active.
        card.BasicPanel = new SceneObject("BasicPanel", root, rect: true).At(new Vector2(1, 0), new Vector2(240, 90), new Vector2(-16, 12));
        card.StartButton = Action(kit, card.BasicPanel, "StartButton", card.Translate("GLD515") ?? "Start", ScreenKit.ButtonColour.Green, 0);
        card.StartButton.Owner.Fill();
        card.StartedPanel = new SceneObject("StartedPanel", root, rect: true).At(new Vector2(1, 0), new Vector2(240, 90), new Vector2(-16, 12));
        // The time column ends left of a running quest's Cancel button; its time text is also where "Completed" shows.
        var bar = GuildWidgets.Bar(kit, root, "TimeSlider", new Vector2(TimeWidth, 40), out var fill);
        // The column runs from 660 to 660 + 220 = 880 on the 1360 wide card, and Cancel starts at
        // 1360 - 16 - 250 - 200 = 894. Widening TimeWidth by more than 14 would run it into that
        // button.
        bar.At(new Vector2(0, 0.5f), new Vector2(TimeWidth, 40), new Vector2(660, 10));
        card.TimeSlider = bar;
        card.TimeFill = fill;
        card.TimeText = kit.Title(new SceneObject("TimeText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(TimeWidth, 44), new Vector2(660, -36)), "", 28);
        card.CheckIcon = kit.Icon(root, "CheckIcon", kit.Sprite("icons/badges", "BadgeCheck"), new Vector2(70, 70)).Owner;
        // Placed over the upper right corner of the badge, which ends at 186 while the mark begins
        // at 140.
        card.CheckIcon.At(new Vector2(0, 1), new Vector2(70, 70), new Vector2(140, -6));
        var actions = new SceneObject("Actions", root, rect: true).At(new Vector2(1, 0), new Vector2(520, 96), new Vector2(-16, 10));
        card.ClaimPanel = new SceneObject("ClaimPanel", actions, rect: true).Fill();
        card.ClaimButton = Action(kit, actions, "ClaimButton", card.Translate("GLD516") ?? "Claim", ScreenKit.ButtonColour.Green, 0);
        // Stands 250 in from the right because Claim takes the first 240, which leaves a gap of
        // 10; both fit the 520 wide panel, since 250 + 200 = 450.
        card.CancelButton = Action(kit, actions, "CancelButton", card.Translate("GLD517") ?? "Cancel", ScreenKit.ButtonColour.Grey, 250, 200);
        // The panel fills the whole of Actions, so it has to stay the first sibling to lie beneath
        // the buttons.
        card.ClaimPanel.SetAsFirstSibling();
        card.SkipButton = Action(kit, card.StartedPanel, "SkipButton", card.Translate("GLD518") ?? "Speed up", ScreenKit.ButtonColour.Yellow, 0);
        // Replaces the placement made by Action: the button now takes up all of StartedPanel.
        card.SkipButton.Owner.Fill();
        (card.LockButton, card.LockedButton) = LockButtons(kit, root, new Vector2(-16, -12), null);
        card.SaveText = kit.Text(new SceneObject("SaveText", root, rect: true).At(new Vector2(1, 1), new Vector2(200, 40), new Vector2(-90, -24)), "", 24, alignment: TextAlignment.MiddleRight);
        return card;
    }

    /// <summary>The open and the closed lock, one over the other; the popup shows the one that fits.</summary>
    internal static (ButtonElement Lock, ButtonElement Locked) LockButtons(ScreenKit kit, SceneObject parent, Vector2 at, Action? click)
    {
        // Both buttons get the same place and size and differ in name and tint: the open lock is
        // faint at 0.35 opacity, the closed one full white.
        ButtonElement Make(string name, Rgba tint)
        {
            var o = new SceneObject(name, parent, rect: true).At(new Vector2(1, 1), new Vector2(72, 72), at);
            var back = kit.Picture(o, kit.Widget("ButtonRound") ?? kit.Widget("PanelInset"), Rgba.White);
            kit.Icon(o, "Icon", kit.Sprite("icons/badges", "BadgeLock"), new Vector2(56, 56)).Colour = tint;
            var button = o.AddComponent<ButtonElement>();
            button.EngineButton.TargetGraphic = back;
            // With a null click the buttons come without a listener, as for the quest card, and
            // reacting to them is left to the holder.
            if (click != null)
            {
                button.OnClickEvent.AddListener(_ => click());
            }

            return button;
        }

        return (Make("LockButton", new Rgba(1, 1, 1, 0.35f)), Make("LockedButton", Rgba.White));
    }

    /// <summary>
    /// The frame starts white and the name empty; GuildQuestIconBehaviour.Draw sets both once a
    /// difficulty is known.
    /// </summary>
    internal static GuildQuestIconBehaviour Badge(ScreenKit kit, SceneObject parent)
    {
        var o = new SceneObject("QuestIcon", parent, rect: true).Sized(new Vector2(170, 170));
        var badge = o.AddComponent<GuildQuestIconBehaviour>();
        badge.FrameImage = kit.Picture(o, kit.Widget("ButtonRound") ?? kit.Widget("PanelInset"), Rgba.White);
        // Lets taps pass through the frame to what lies behind it, on a quest card the body
        // button.
        badge.FrameImage.RaycastTarget = false;
        // Moved up by 16 to make room for the name band along the bottom.
        kit.Icon(o, "IconImage", kit.ButtonIcon("ButtonQuests"), new Vector2(96, 96)).Owner.Centre(new Vector2(96, 96), new Vector2(0, 16));
        badge.DifficultyText = kit.Title(new SceneObject("DifficultyText", o, rect: true).BottomBand(40, up: 8), "", 24);
        return badge;
    }

    /// <summary>
    /// The right argument is the distance from the parent's right edge, hence the minus sign in the
    /// offset; 0 puts the button flush with that edge.
    /// </summary>
    private static TextButtonElement Action(ScreenKit kit, SceneObject parent, string name, string label, ScreenKit.ButtonColour colour, float right, float width = 240)
    {
        var button = kit.Button(parent, name, label, colour, new Vector2(width, 90));
        button.Owner.At(new Vector2(1, 0.5f), new Vector2(width, 90), new Vector2(-right, 0));
        return button;
    }
}
