/*
 * Lays out two guild screens in code: the donation popup and the donation ranking. Each build
 * method adds the screen's behaviour to the canvas first, then creates the widgets and stores them
 * in the behaviour's properties, while clicks are routed back to its methods. Column makes one
 * level's panel of bonus lines and is used twice by Build; DonorRow makes the row template that
 * BuildRanking gives to the scrolling list. Most labels that show data start empty here, and fixed
 * captions are translated while building, with a fallback where no translation is found.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the donation popup: title, bar, the current and next level's bonuses, the donate buttons and the level-up notice.</summary>
public static class GuildDonationBuilder
{
    // Wide enough for "Donate x10" on one line at the buttons' full size before the price.
    private static readonly Vector2 DonateButtonSize = new(440, 110);

    /// <summary>
    /// Translation keys of the bonus labels, in the index order that
    /// GuildDonationBonusesBehaviour.Draw uses. Column makes one line for each key, so moving a key
    /// here alone would put its label beside another bonus's value.
    /// </summary>
    private static readonly string[] BonusCodes = ["GLD072", "GLD073", "GLD074", "GLD075", "GLD076", "GLD077"];

    /// <summary>
    /// The ranking canvas sorts one step higher (+3 against +2), so it can lie over this popup.
    /// </summary>
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildDonationCanvas", GuildScreens.PopupSorting + 2, canvas =>
    {
        // Added before any widget, because the window needs its close handler and the captions
        // below are translated through it.
        var popup = canvas.AddComponent<GuildDonationBehaviour>();
        var size = new Vector2(1300, 900);
        // Lower than the other guild popups: the price's currency bar comes down over the top of the screen.
        var (window, title, closeButton) = GuildWidgets.PopupWindow(kit, canvas, size, "", popup.OnCloseButtonClicked, headerWidth: 600, offset: new Vector2(0, -60));
        popup.TitleText = title;
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 120);

        var bar = GuildWidgets.Bar(kit, body, "XpSlider", new Vector2(1000, 48), out var fill);
        bar.Top(new Vector2(1000, 48), 10);
        popup.XpFill = fill;
        // A child of the bar that fills it, so the text lies on the bar and follows its position.
        popup.DonationsText = kit.Title(new SceneObject("DonationsText", bar, rect: true).Fill(), "", 28);

        // Two panels 540 wide, centred at -300 and 300, cover -570 to -30 and 30 to 570, which
        // leaves a gap of 60 between the levels.
        popup.CurrentBonuses = Column(kit, body, "CurrentBonuses", -300, popup, out var current);
        popup.CurrentLevelText = current;
        popup.NextBonuses = Column(kit, body, "NextBonuses", 300, popup, out var next);
        popup.NextLevelText = next;

        var buttons = kit.Row(new SceneObject("Buttons", body, rect: true).BottomBand(120, up: 10), "Row", spacing: 60);
        // Both donate buttons share one translation key and differ in its argument, 1 or 10; the
        // English text is used only when Translate returns null.
        popup.DonateButton = kit.PriceButton(buttons, "DonateButton", popup.Translate("GLD078", 1) ?? "Donate", ScreenKit.ButtonColour.Green, DonateButtonSize);
        popup.DonateButton.OnClickEvent.AddListener(_ => popup.OnDonationClicked());
        popup.Donate10Button = kit.PriceButton(buttons, "Donate10Button", popup.Translate("GLD078", 10) ?? "Donate x10", ScreenKit.ButtonColour.Yellow, DonateButtonSize);
        popup.Donate10Button.OnClickEvent.AddListener(_ => popup.OnDonation10Clicked());
        var ranking = kit.IconButton(window, "RankingButton", "ButtonLeaderboard", 90);
        ranking.Owner.TopLeft(new Vector2(90, 90), new Vector2(40, 30));
        ranking.OnClickEvent.AddListener(_ => popup.OnRankingClicked());
        popup.RankingButton = ranking;

        // Parented to the window and not to the body, so it is centred on the whole popup.
        var notice = new SceneObject("LevelUpNotificationPanel", window, rect: true).Centre(new Vector2(800, 420));
        kit.Picture(notice, kit.Widget("Tooltip"), Rgba.White, sliced: true);
        popup.NotificationTitleText = kit.Title(new SceneObject("NotificationTitleText", notice, rect: true).TopBand(110, down: 30), "", 40);
        popup.NotificationValueText = kit.Paragraph(new SceneObject("NotificationValue", notice, rect: true).Centre(new Vector2(700, 120)), "NotificationValueText", "", new Vector2(700, 120), 32);
        var ok = kit.Button(notice, "NotificationCloseButton", popup.Translate("GLD081") ?? "OK", ScreenKit.ButtonColour.Green, new Vector2(240, 90));
        ok.Owner.Bottom(new Vector2(240, 90), 30);
        ok.OnClickEvent.AddListener(_ => popup.OnLevelUpNotificationCloseClicked());
        popup.LevelUpNotificationPanel = notice;
        // The notice starts hidden; the popup reaches it through LevelUpNotificationPanel.
        notice.SetActive(false);

        var spinner = new SceneObject("LoadingAnimation", window, rect: true).Centre(new Vector2(120, 120));
        popup.LoadingAnimation = GuildWidgets.Loading(kit, spinner);
    });

    /// <summary>The donation ranking: a scrolling list of donor rows under a caption of the two donation columns.</summary>
    public static void BuildRanking(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildDonationRankingCanvas", GuildScreens.PopupSorting + 3, canvas =>
    {
        var popup = canvas.AddComponent<GuildDonationRankingBehaviour>();
        var (window, _, closeButton) = GuildWidgets.PopupWindow(kit, canvas, new Vector2(1200, 960), popup.Translate("GLD082") ?? "Donation ranking", popup.OnCloseButtonClicked, headerWidth: 620);
        popup.CloseButton = closeButton;
        var body = kit.Body(window, top: 110);
        var caption = new SceneObject("Caption", body, rect: true).Top(new Vector2(1040, 50));
        // Both captions use the anchor, width and offsets (-240 and -20) of the two number labels
        // in DonorRow. Change them together, or the captions no longer match their columns.
        kit.Text(new SceneObject("WeeklyCaption", caption, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 50), new Vector2(-240, 0)), popup.Translate("GLD083") ?? "This week", 26);
        kit.Text(new SceneObject("TotalCaption", caption, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 50), new Vector2(-20, 0)), popup.Translate("GLD084") ?? "Total", 26);
        // The template row is built under an inactive parent, so it does not appear on the screen
        // as a donor itself.
        var templates = new SceneObject("Templates", body, rect: true);
        templates.SetActive(false);
        var list = new SceneObject("List", body, rect: true).Top(new Vector2(1080, 690), 60);
        popup.ScrollWidget = GuildWidgets.RankList(kit, list, DonorRow(kit, templates, "DonorRow"));
        // Placed in the list's own area, where the rows would otherwise be; the ranking behaviour
        // decides what it says.
        popup.EmptyNote = EmptyListNote.Build(kit, list, "GLD656", 1000, ScreenKit.TextDark);
    });

    /// <summary>
    /// Extends the shared rank row, which brings the own-row background, rank text and medal, with
    /// the donor's name, role and two totals. The texts stay empty until
    /// GuildDonationRowBehaviour.SetData fills them.
    /// </summary>
    private static GuildDonationRowBehaviour DonorRow(ScreenKit kit, SceneObject parent, string name)
    {
        var (root, me, order, medal) = GuildWidgets.RankRow(kit, parent, name);
        var row = root.AddComponent<GuildDonationRowBehaviour>();
        root.AddComponent<ButtonElement>().OnClickEvent.AddListener(_ => row.OnClicked());
        // The row gets its badge sprites through this function, so it needs no ScreenKit itself.
        row.SpriteLookup = id => kit.Sprite("icons/badges", id);
        (row.MeBackground, row.OrderText, row.MedalImage) = (me, order, medal);
        row.PlayerNameText = kit.Title(new SceneObject("PlayerNameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(500, 48), new Vector2(130, 18)), "", 32, alignment: TextAlignment.MiddleLeft);
        // Name and level share this one label, so a long name shrinks from 32 down to 20 to fit
        // the width of 500.
        row.PlayerNameText.AutoSize = true;
        row.PlayerNameText.MinSize = 20;
        row.PlayerNameText.MaxSize = 32;
        // The dark row takes light ink, dimmer than the name above it.
        row.RoleText = kit.Text(new SceneObject("RoleText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(500, 36), new Vector2(130, -24)), "", 24, ScreenKit.TextLight.WithAlpha(0.8f), TextAlignment.MiddleLeft);
        row.DonationsText = kit.Title(new SceneObject("DonationsText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 50), new Vector2(-240, 0)), "", 34);
        row.TotalDonationsText = kit.Title(new SceneObject("TotalDonationsText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(200, 50), new Vector2(-20, 0)), "", 34);
        return row;
    }

    /// <summary>
    /// Returns the bonus list for the popup to draw into; the heading goes out separately because
    /// the popup holds the level text itself.
    /// </summary>
    private static GuildDonationBonusesBehaviour Column(ScreenKit kit, SceneObject body, string name, float x, GuildDonationBehaviour popup, out Brix.Engine.Ui.Label heading)
    {
        var panel = new SceneObject(name, body, rect: true).Centre(new Vector2(540, 470), new Vector2(x, 20));
        kit.Picture(panel, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var bonuses = panel.AddComponent<GuildDonationBonusesBehaviour>();
        heading = kit.Title(new SceneObject("LevelText", panel, rect: true).TopBand(70, down: 10), "", 36);
        for (var i = 0; i < BonusCodes.Length; i++)
        {
            // Lines are 58 high and start every 62, leaving 4 between them. The first starts at
            // 90, below the heading that ends at 80; the sixth starts at 90 + 5 * 62 = 400 and
            // ends at 458, inside the panel's 470.
            var line = new SceneObject("Bonus" + i, panel, rect: true).TopBand(58, down: 90 + (i * 62), sides: 30);
            var bonus = line.AddComponent<GuildDonationBonusBehaviour>();
            bonus.BonusText = kit.Text(new SceneObject("BonusText", line, rect: true).Fill(0, 0, 140, 0), popup.Translate(BonusCodes[i]) ?? "", 28, alignment: TextAlignment.MiddleLeft);
            bonus.ValueText = kit.Title(new SceneObject("ValueText", line, rect: true).Fill(360, 0, 0, 0), "", 32, alignment: TextAlignment.MiddleRight);
            // The position in this list is the index Draw writes to, so lines must be added in the
            // order of BonusCodes.
            bonuses.Bonuses.Add(bonus);
        }

        return bonuses;
    }
}
