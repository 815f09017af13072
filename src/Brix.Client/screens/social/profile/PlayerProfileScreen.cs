/*
 * Builds the profile popup's object tree in code and wires it to PlayerProfileBehaviour. Build
 * adds the behaviour to the canvas first, then creates the widgets, stores them in its properties
 * and connects their clicks to its methods. The labels start empty, since the behaviour's Refresh
 * fills them when the popup opens. The panels over the profile come from Panel, which returns them
 * inactive, and are opened later by their behaviours. LanguageList is public and takes its texts
 * and close action as arguments, so other windows can use it too.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>Builds the popup "PlayerProfile" with its avatar chooser, rename dialog and option switches.</summary>
public static class PlayerProfileScreen
{
    /// <summary>
    /// The positions below are fixed numbers that fit this size, so a change here means checking
    /// them: the progress band, for example, runs from 80 to 1120 of the 1200 width.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1200, 1000);

    /// <summary>
    /// Caption codes of the switches. Their order is a contract with PlayerProfileOptionsBehaviour,
    /// which addresses its values by index: 0 music, 1 sound, 2 gem confirmation, 3 currency
    /// confirmation, 4 VIP badge. Swapping two codes would make a switch change another option than
    /// its caption says.
    /// </summary>
    private static readonly string[] Options = ["SOC017", "SOC018", "SOC019", "SOC020", "SOC021"];

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "PlayerProfileCanvas", CityScene.PopupSorting, canvas =>
    {
        // Added before the widgets, because its Translate supplies their captions and its methods
        // are their click handlers.
        var popup = canvas.AddComponent<PlayerProfileBehaviour>();
        popup.Kit = kit;
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, WindowSize, popup.Translate("SOC024") ?? "Profile", popup.OnCloseButtonClicked, offset: new Vector2(0, -30));
        popup.CloseButton = closeButton;

        popup.PlayerIcon = SocialKit.Avatar(kit, window, 200);
        // The own profile shows the VIP level whatever the badge option shows to others.
        popup.PlayerIcon.ForceShowVipBadge = true;
        popup.PlayerIcon.Owner.At(new Vector2(0, 1), new Vector2(200, 200), new Vector2(80, -130));
        // The avatar is a plain icon, so a button is added to it, with the icon's own Image as the
        // graphic it acts on; a tap opens the avatar chooser.
        var tap = popup.PlayerIcon.Owner.AddComponent<ButtonElement>();
        tap.EngineButton.TargetGraphic = popup.PlayerIcon.Owner.GetComponent<Image>();
        tap.OnClickEvent.AddListener(popup.OnAvatarClicked);
        popup.PlayerName = kit.Title(Line(window, "PlayerName", -140, 60), "", 44, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        popup.PlayerId = kit.Text(Line(window, "PlayerId", -210, 44), "", 28, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        popup.LevelText = kit.Text(Line(window, "LevelText", -260, 44), "", 28, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        // Placed between the level line and the buttons for statistics and about; the offsets
        // there continue from the ones used here.
        BuildProgress(kit, window, popup);
        var rename = kit.Button(window, "RenameOpenButton", popup.Translate("SOC016") ?? "Rename", ScreenKit.ButtonColour.Blue, new Vector2(320, 84), "ButtonEdit");
        rename.Owner.At(new Vector2(1, 1), new Vector2(320, 84), new Vector2(-70, -150));
        rename.OnClickEvent.AddListener(popup.OnRenameOpened);
        var language = kit.Button(window, "LanguageButton", popup.Translate("SOC026") ?? "Language", ScreenKit.ButtonColour.Blue, new Vector2(320, 84), "ButtonLanguage");
        language.Owner.At(new Vector2(1, 1), new Vector2(320, 84), new Vector2(-70, -250));
        language.OnClickEvent.AddListener(popup.OnLanguagesClicked);

        // These two buttons get their handlers further down, once the panels they open exist. They
        // fit between the progress band, which ends 542 below the top (352 + 190), and the options
        // panel, which begins at 664 (1000 - 36 - 300): their own span is 555 to 639.
        var stats = kit.Button(window, "StatsButton", popup.Translate("SOC510") ?? "Statistics", ScreenKit.ButtonColour.Yellow, new Vector2(300, 84), "ButtonStats");
        stats.Owner.At(new Vector2(0, 1), new Vector2(300, 84), new Vector2(320, -555));
        var about = kit.Button(window, "AboutButton", popup.Translate("SOC511") ?? "About", ScreenKit.ButtonColour.Yellow, new Vector2(300, 84), "ButtonInfo");
        about.Owner.At(new Vector2(0, 1), new Vector2(300, 84), new Vector2(640, -555));

        var optionsPanel = new SceneObject("Options", window, rect: true).At(new Vector2(0.5f, 0), new Vector2(1060, 300), new Vector2(0, 36));
        var optionsBehaviour = optionsPanel.AddComponent<PlayerProfileOptionsBehaviour>();
        // The popup calls OnOpened, Refresh and OnClosed through this property; unset, the
        // switches would neither load nor be sent.
        popup.Options = optionsBehaviour;
        var options = kit.Grid(optionsPanel, "Switches", new Vector2(500, 84), 2, 20);
        for (var i = 0; i < Options.Length; i++)
        {
            // A copy per pass, because the lambda captures the variable and not its value. With i
            // itself, each click would pass 5, the value after the loop, which OnOptionClicked
            // ignores as out of range.
            var index = i;
            // The code serves as the caption for now; the options panel's Refresh replaces it with
            // the translated name and the state.
            var button = kit.Button(options, "Option" + i, Options[i], ScreenKit.ButtonColour.Yellow, new Vector2(500, 84));
            // "Ask before spending gems: Off" stays on one line, a little smaller, instead of wrapping.
            ScreenKit.OneLine(button.Text!);
            button.OnClickEvent.AddListener(() => optionsBehaviour.OnOptionClicked(index));
            // Added in index order, since Refresh pairs the button at position i with the option
            // value at position i.
            optionsBehaviour.OptionButtons.Add((Options[i], button));
        }

        // Stays inactive until OnRenameOpened shows it.
        popup.Rename = Panel(kit, window, "Rename", new Vector2(900, 520));
        kit.Title(new SceneObject("Title", popup.Rename, rect: true).TopBand(60, down: 30), popup.Translate("SOC016") ?? "Rename", 38, ScreenKit.TextDark);
        var field = new SceneObject("NameInputField", popup.Rename, rect: true).At(new Vector2(0.5f, 1), new Vector2(640, 84), new Vector2(0, -110));
        kit.Picture(field, kit.Widget("InputField"), Rgba.White, sliced: true);
        popup.NameInputField = field.AddComponent<TextField>();
        // Room for a few characters too many, so the length rule can tell the player.
        popup.NameInputField.CharacterLimit = QuillMoor.Game.PlayerNameRules.MaxLength + 8;
        popup.NameInputField.TextLabel = kit.Text(new SceneObject("Text", field, rect: true).Fill(20, 0, 20, 0), "", 32, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        // The text passed by the event is ignored, as OnNameEdited reads the field itself. This is
        // the step that starts the check, so without it the rename buttons would stay locked.
        popup.NameInputField.OnEndEdit.AddListener(_ => popup.OnNameEdited());
        popup.ErrorText = kit.Text(new SceneObject("ErrorText", popup.Rename, rect: true).TopBand(44, down: 210, sides: 40), "", 28, ScreenKit.Negative);
        popup.SuccesText = kit.Text(new SceneObject("SuccesText", popup.Rename, rect: true).TopBand(44, down: 254, sides: 40), "", 28, ScreenKit.TextDark);
        var buttons = kit.Row(new SceneObject("Buttons", popup.Rename, rect: true).BottomBand(100, up: 40), "Row", spacing: 30);
        // Both rename buttons confirm through the same method; UpdateRenameButtons shows the free
        // one or the paid one, never both.
        popup.FreeRenameButton = kit.Button(buttons, "FreeRenameButton", popup.Translate("SOC025") ?? "Rename for free", ScreenKit.ButtonColour.Green, new Vector2(360, 90));
        popup.FreeRenameButton.OnClickEvent.AddListener(popup.OnRenameConfirmed);
        // Built without a caption, because UpdateRenameButtons writes it together with the cost
        // from the definitions.
        popup.RenameButton = kit.Button(buttons, "RenameButton", "", ScreenKit.ButtonColour.Green, new Vector2(360, 90), "Gem");
        popup.RenameButton.OnClickEvent.AddListener(popup.OnRenameConfirmed);
        kit.Button(buttons, "RenameCloseButton", popup.Translate("GUI069") ?? "Cancel", ScreenKit.ButtonColour.Red, new Vector2(260, 90)).OnClickEvent.AddListener(popup.OnRenameClosed);

        // The panels are added after the window's own content so that they are drawn over it.
        // ProcessBackButtonClose knows them by these properties; a panel it does not know would
        // stay open while the back key closes the profile.
        popup.Stats = BuildStats(kit, window, popup);
        stats.OnClickEvent.AddListener(popup.Stats.Open);
        popup.AboutPopup = BuildAbout(kit, window, popup);
        about.OnClickEvent.AddListener(popup.AboutPopup.Open);

        // The same list a guild window can hold; here its close button leads to OnLanguagesClosed,
        // and a picked language reaches the popup as an event.
        popup.LanguagePopup = LanguageList(kit, window, popup.Translate("SOC026") ?? "Language", popup.Translate("GUI069") ?? "Cancel", popup.OnLanguagesClosed);
        popup.Avatars = Panel(kit, window, "Avatars", new Vector2(1000, 700));
        PanelTitle(kit, popup.Avatars, popup.Translate("SOC518") ?? "Player icon");
        // The insets keep the cells clear of the heading above and the close button below.
        popup.AvatarsGrid = kit.Grid(new SceneObject("Grid", popup.Avatars, rect: true).Fill(40, 130, 40, 110), "Cells", new Vector2(130, 130), 6, 20);
        // Placing the button goes through its scene object, so the button component is fetched
        // back from that object to attach the handler.
        kit.Button(popup.Avatars, "AvatarsCloseButton", popup.Translate("GUI069") ?? "Cancel", ScreenKit.ButtonColour.Red, new Vector2(260, 90))
            .Owner.At(new Vector2(0.5f, 0), new Vector2(260, 90), new Vector2(0, 24)).GetComponent<TextButtonElement>()!.OnClickEvent.AddListener(popup.OnAvatarsClosed);
    });

    // The experience bar under the level, then a band with the best stage, tower floor, guild, arena rank and VIP bar.
    private static void BuildProgress(ScreenKit kit, SceneObject window, PlayerProfileBehaviour popup)
    {
        // Narrower than the name lines, so it ends clear of the buttons on the right.
        var xp = new SceneObject("XpSlider", window, rect: true).At(new Vector2(0, 1), new Vector2(470, 40), new Vector2(320, -306));
        // The bar's pictures are decoration and take no touches.
        kit.Picture(xp, kit.Widget("PanelDark"), Rgba.White, sliced: true).RaycastTarget = false;
        var fill = new SceneObject("Fill", xp, rect: true).Fill(3);
        kit.Picture(fill, kit.Widget("ButtonGreen"), Rgba.White, sliced: true).RaycastTarget = false;
        popup.XpSlider = xp.AddComponent<Slider>();
        // Shows progress and is not an input, so the player cannot drag it; RefreshProgress sets
        // its maximum and value.
        popup.XpSlider.Interactable = false;
        popup.XpSlider.FillRect = fill.Rect;
        popup.XpText = kit.Title(new SceneObject("XpText", xp, rect: true).Fill(), "", 28);
        ScreenKit.OneLine(popup.XpText, 26);

        // Starts at 352, just under the experience bar, which ends at 346 (306 + 40).
        var band = new SceneObject("Progress", window, rect: true).At(new Vector2(0, 1), new Vector2(1040, 190), new Vector2(80, -352));
        kit.Picture(band, kit.Widget("PanelInset"), Rgba.White, sliced: true).RaycastTarget = false;
        // The facts stand side by side with gaps of 10: 24 + 230 = 254, next at 264; 264 + 230 =
        // 494, next at 504. The last ends at 834, as does the VIP bar (24 + 810), which leaves 16
        // before the arena rank at 850 (1040 - 40 - 150). Widening one means moving its
        // neighbours.
        popup.MaxStageText = Fact(kit, band, "MaxStage", popup.Translate("SOC500") ?? "Highest stage", 24, 230);
        popup.MaxTowerText = Fact(kit, band, "MaxTower", popup.Translate("SOC519") ?? "Tower floor", 264, 230);
        popup.GuildName = Fact(kit, band, "Guild", popup.Translate("SOC517") ?? "Guild", 504, 330);
        // A guild's name is shown literally, so characters in it that look like text markup are
        // not interpreted.
        popup.GuildName.RichText = false;
        popup.ArenaRank = Arena.ArenaLayout.Rank(band, kit, new Vector2(150, 150));
        popup.ArenaRank.Owner.At(new Vector2(1, 0.5f), new Vector2(150, 150), new Vector2(-40, 0));
        // Hidden until a segment is known: RefreshArenaRank asks for it and OnSegmentObtained
        // fills the widget.
        popup.ArenaRank.Owner.SetActive(false);
        var vip = new SceneObject("VIPProgressBar", new SceneObject("VIP", band, rect: true).At(new Vector2(0, 1), new Vector2(810, 64), new Vector2(24, -112)), rect: true);
        popup.VIPProgressBar = Shop.Vip.VIPInfoScreen.BuildCurrencyBar(vip, kit);
    }

    /// <summary>
    /// Builds one captioned value and returns the value's label, which RefreshProgress or
    /// ShowGuildName writes later; the caption stays as built. Caption (34) and value (48) take 82
    /// of the box's 86, so larger bands would overlap.
    /// </summary>
    private static Label Fact(ScreenKit kit, SceneObject band, string name, string caption, float x, float width)
    {
        var box = new SceneObject(name, band, rect: true).At(new Vector2(0, 1), new Vector2(width, 86), new Vector2(x, -12));
        kit.Text(new SceneObject(name + "Caption", box, rect: true).TopBand(34), caption, 24, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var value = kit.Title(new SceneObject(name + "Text", box, rect: true).BottomBand(48), "", 34, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        ScreenKit.OneLine(value);
        return value;
    }

    /// <summary>The language list over a window, hidden until shown; the guild screens hold their own copy.</summary>
    public static PlayerProfileLanguageBehaviour LanguageList(ScreenKit kit, SceneObject window, string title, string closeCaption, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(kit);
        // Created inactive; the behaviour's Show fills the grid and then activates it.
        var languages = Panel(kit, window, "LanguagePopup", new Vector2(1000, 600));
        PanelTitle(kit, languages, title);
        var list = languages.AddComponent<PlayerProfileLanguageBehaviour>();
        // Show returns without opening anything when either the kit or the grid is missing, so
        // both are set here before the list is handed out.
        list.Kit = kit;
        list.Grid = kit.Grid(new SceneObject("Grid", languages, rect: true).Fill(40, 130, 40, 110), "Cells", new Vector2(300, 84), 3, 20);
        kit.Button(languages, "LanguagesCloseButton", closeCaption, ScreenKit.ButtonColour.Red, new Vector2(260, 90))
            .Owner.At(new Vector2(0.5f, 0), new Vector2(260, 90), new Vector2(0, 24)).GetComponent<TextButtonElement>()!.OnClickEvent.AddListener(onClose);
        return list;
    }

    /// <summary>
    /// Builds the statistics panel with an empty column and one line to serve as the template for
    /// its entries.
    /// </summary>
    private static PlayerProfileStatsBehaviour BuildStats(ScreenKit kit, SceneObject window, PlayerProfileBehaviour popup)
    {
        var panel = Panel(kit, window, "Stats", new Vector2(900, 800));
        var stats = panel.AddComponent<PlayerProfileStatsBehaviour>();
        PanelTitle(kit, panel, popup.Translate("SOC510") ?? "Statistics");
        stats.Container = kit.Column(new SceneObject("Container", panel, rect: true).Fill(60, 110, 60, 130), "Lines", spacing: 4, alignment: Brix.Engine.Text.TextAlignment.UpperLeft);
        var holder = new SceneObject("Templates", panel, rect: true);
        // The holder is inactive, so the template line inside it is not drawn as an entry of its
        // own.
        holder.SetActive(false);
        var line = new SceneObject("StatLine", holder, rect: true).Sized(new Vector2(780, 50));
        stats.LineTemplate = line.AddComponent<PlayerProfileStatLine>();
        stats.LineTemplate.Text = kit.Text(new SceneObject("Text", line, rect: true).Fill(), "", 30, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        CloseRow(kit, panel, popup, stats.Close);
        return stats;
    }

    /// <summary>
    /// Builds the panel with the player id, the version and the two link buttons; the value labels
    /// are empty here and belong to the behaviour to fill.
    /// </summary>
    private static PlayerProfileAboutBehaviour BuildAbout(ScreenKit kit, SceneObject window, PlayerProfileBehaviour popup)
    {
        var panel = Panel(kit, window, "AboutPopup", new Vector2(900, 560));
        var about = panel.AddComponent<PlayerProfileAboutBehaviour>();
        PanelTitle(kit, panel, popup.Translate("SOC511") ?? "About");
        // Caption and value are stacked in pairs: a caption at 120 is 44 high, so its value starts
        // at 164 and ends at 214, and the next pair begins at 224.
        kit.Text(new SceneObject("PlayerIdLabel", panel, rect: true).TopBand(44, down: 120, sides: 60), popup.Translate("SOC514") ?? "Player id", 26, ScreenKit.TextDark);
        about.PlayerId = kit.Title(new SceneObject("PlayerId", panel, rect: true).TopBand(50, down: 164, sides: 60), "", 34, ScreenKit.TextDark);
        kit.Text(new SceneObject("VersionLabel", panel, rect: true).TopBand(44, down: 224, sides: 60), popup.Translate("SOC515") ?? "Version", 26, ScreenKit.TextDark);
        about.VersionText = kit.Title(new SceneObject("VersionText", panel, rect: true).TopBand(50, down: 268, sides: 60), "", 34, ScreenKit.TextDark);
        // Raised by 140 to stand above the close button, which reaches up to 114 (24 + 90).
        var links = kit.Row(new SceneObject("Links", panel, rect: true).BottomBand(90, up: 140), "Row", spacing: 30);
        kit.Button(links, "TermsButton", popup.Translate("SOC512") ?? "Terms of use", ScreenKit.ButtonColour.Blue, new Vector2(340, 84)).OnClickEvent.AddListener(about.OnTermsClicked);
        kit.Button(links, "PrivacyButton", popup.Translate("SOC513") ?? "Privacy policy", ScreenKit.ButtonColour.Blue, new Vector2(340, 84)).OnClickEvent.AddListener(about.OnPrivacyClicked);
        CloseRow(kit, panel, popup, about.Close);
        return about;
    }

    // The heading across a panel's top, above its list or lines (which start 130 below the top).
    private static Label PanelTitle(ScreenKit kit, SceneObject panel, string title) =>
        kit.Title(new SceneObject("Title", panel, rect: true).TopBand(60, down: 30), title, 38, ScreenKit.TextDark);

    /// <summary>
    /// The button's name is derived from the panel's, giving "StatsCloseButton" and
    /// "AboutPopupCloseButton", so renaming a panel renames its button as well.
    /// </summary>
    private static void CloseRow(ScreenKit kit, SceneObject panel, PlayerProfileBehaviour popup, Action close) =>
        kit.Button(panel, panel.Name + "CloseButton", popup.Translate("SOC516") ?? "Close", ScreenKit.ButtonColour.Red, new Vector2(260, 90))
            .Owner.At(new Vector2(0.5f, 0), new Vector2(260, 90), new Vector2(0, 24)).GetComponent<TextButtonElement>()!.OnClickEvent.AddListener(close);

    /// <summary>
    /// A text line beside the avatar: the avatar ends at 280 (80 + 200), and the lines start at
    /// 320. A negative y moves the line down from the window's top.
    /// </summary>
    private static SceneObject Line(SceneObject window, string name, float y, float height) =>
        new SceneObject(name, window, rect: true).At(new Vector2(0, 1), new Vector2(520, height), new Vector2(320, y));

    /// <summary>
    /// Common base of the panels over the profile. The shade is a child of the panel, so it appears
    /// and disappears with it, and it is added before the back so that the back covers it. The
    /// panel is returned inactive, and the caller adds the content and decides what shows it.
    /// </summary>
    private static SceneObject Panel(ScreenKit kit, SceneObject window, string name, Vector2 size)
    {
        var o = new SceneObject(name, window, rect: true).Centre(size);
        // Everything behind the panel shows dimmed, as below a popup, so the profile's buttons at its edges do not read as the panel's.
        kit.Picture(new SceneObject("Shade", o, rect: true).Centre(new Vector2(4000, 4000)), null, ScreenKit.Shade).RaycastTarget = false;
        kit.Picture(new SceneObject("Back", o, rect: true).Fill(), kit.Widget("Panel"), Rgba.White, sliced: true);
        o.SetActive(false);
        return o;
    }
}
