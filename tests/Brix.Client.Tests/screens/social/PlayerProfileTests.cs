/*
 * Exercises the player profile popup opened from the HUD: its figures, renaming, avatar and
 * language choice, option switches, statistics and about panel. A test usually prepares the game
 * models, opens the popup through the shared helper, clicks or calls its handlers, and compares
 * the popup's fields with the models. Timing matters: option switches reach the model only when
 * the popup closes, while a picked avatar or language is applied at once. Name checks need
 * simulated time to pass before an answer can be read.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Social;

[Collection(ScreensCollection.Name)]
public sealed class PlayerProfileTests
{
    /// <summary>
    /// Closes by the button and lets a second pass. Option changes are stored on this path, so
    /// tests read the options model after calling it.
    /// </summary>
    private static void Close(SocialTestbed bed, PlayerProfileBehaviour popup)
    {
        bed.Bed.Click(popup.CloseButton!.Owner);
        bed.Bed.Seconds(1);
    }

    /// <summary>
    /// Goes through the HUD plate as a player would, waits a second, and then fetches the popup.
    /// Tests that reopen the profile use the newly returned reference.
    /// </summary>
    private static PlayerProfileBehaviour Open(SocialTestbed bed)
    {
        bed.Bed.Click(bed.Bed.Find("Hud").FindDeep("Player")!);
        bed.Bed.Seconds(1);
        return bed.Popup<PlayerProfileBehaviour>(Popup.PlayerProfile);
    }

    [Fact]
    public void The_profile_shows_experience_best_stage_tower_floor_vip_and_guild_and_the_arena_rank_once_joined()
    {
        using var bed = new SocialTestbed();
        var game = bed.Bed.Game;
        var max = game.PlayerModel.GetMaxXp();
        // The test sets experience to 40, so the level must need at least 41 or the bar would not
        // read 40 of the maximum.
        Assert.InRange(max, 41, 9999);
        // CurrencyAdd takes a difference, so the present amount is subtracted to end at exactly 40
        // whatever the player started with.
        game.CurrencyModel.CurrencyAdd(PlayerModel.LevelCurrency, 40 - game.CurrencyModel.GetCurrencyAmount(PlayerModel.LevelCurrency));
        game.CampaignModel.SessionModel.GetData().MaxStage = 42;
        // The popup shows one less than the stored floor, so 8 is expected as 7 below.
        game.TowerModel.SessionModel.GetData().Floor = 8;
        var popup = Open(bed);

        Assert.Equal("40 / " + max, popup.XpText!.Text);
        // Compared to three decimals, because the slider value is a float quotient.
        Assert.Equal(40f / max, popup.XpSlider!.NormalizedValue, 3);
        Assert.Equal("42", popup.MaxStageText!.Text);
        Assert.Equal("7", popup.MaxTowerText!.Text);
        Assert.Equal("VIP " + game.VIPModelFull.CurrentLevel, popup.VIPProgressBar!.LevelText!.Text);
        Assert.True(popup.VIPProgressBar.Owner.ActiveInHierarchy);
        Assert.Equal("No guild", popup.GuildName!.Text);
        Assert.False(popup.ArenaRank!.Owner.ActiveSelf);
        Close(bed, popup);

        // Joined to the arena: the rank comes from the player's segment.
        var arena = bed.Multiplayer.ArenaModel.ArenaDefId;
        bed.Multiplayer.ArenaPlayerModel.JoinToArena(arena, 3);
        // The canned segment answer is put in place before the profile opens again, since the rank
        // is shown from it.
        bed.OtherAnswers[ArenaSegmentGetRequest.ApiId] = "{\"Success\":true,\"Data\":{\"Segment\":{\"DivisionDefId\":3}}}";
        popup = Open(bed);

        Assert.True(popup.ArenaRank!.Owner.ActiveSelf);
        Assert.True(popup.ArenaRank.NumberImage!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Each name breaks a single rule. Player42 has a valid length and valid characters but is not
    /// accepted as a name of one's own, two words fails only by its space, and abc is one character
    /// below the minimum of 4.
    /// </summary>
    [Theory]
    [InlineData("Player42", "Choose a name of your own")]
    [InlineData("two words", "Use letters and digits only")]
    [InlineData("abc", "Names have 4 to 16 characters")]
    public void A_name_that_breaks_a_device_rule_is_never_sent_to_the_server(string name, string message)
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        popup.OnRenameOpened();
        popup.NameInputField!.Text = name;
        popup.OnNameEdited();
        // Half a second is enough for a valid name to be sent and answered, as the free rename
        // test shows, so an empty list of posts afterwards means that nothing was sent.
        bed.Bed.Seconds(0.5f);

        Assert.Equal(message, popup.ErrorText!.Text);
        Assert.Empty(bed.Backend.Posts.OfType<ValidateNamePostRequestData>());
        Assert.False(popup.CanRename);
    }

    [Fact]
    public void A_checked_name_is_taken_by_the_free_rename_and_confirming_before_the_answer_does_nothing()
    {
        using var bed = new SocialTestbed();
        // Makes the free rename button the one on offer when the rename panel opens.
        bed.Bed.Game.PlayerModel.SessionModel.GetData().IsNameChangeFree = true;
        var popup = Open(bed);
        popup.OnRenameOpened();
        Assert.True(popup.FreeRenameButton!.Owner.ActiveSelf);
        popup.NameInputField!.Text = "Brightwyn";
        popup.OnNameEdited();
        // Confirms before any time has passed. The name has not been checked yet, so the player
        // must keep the old one.
        popup.OnRenameConfirmed();
        Assert.NotEqual("Brightwyn", bed.Bed.Game.PlayerModel.GetName());

        bed.Bed.Seconds(0.5f);
        // Single also shows that the early confirmation did not cause a second request.
        Assert.Equal("Brightwyn", Assert.Single(bed.Backend.Posts.OfType<ValidateNamePostRequestData>()).Name);
        Assert.True(popup.CanRename);
        Assert.Equal("That name is free", popup.SuccesText!.Text);
        bed.Bed.Click(popup.FreeRenameButton.Owner);

        Assert.Equal("Brightwyn", bed.Bed.Game.PlayerModel.GetName());
        // The free rename is used up by this one change.
        Assert.False(bed.Bed.Game.PlayerModel.IsNameChangeFree());
        Assert.Equal("Brightwyn", popup.PlayerName!.Text);
        Assert.False(popup.Rename!.ActiveSelf);
    }

    [Fact]
    public void The_chooser_offers_owned_icons_only_and_a_pick_changes_the_avatar()
    {
        using var bed = new SocialTestbed();
        var icons = bed.Bed.Game.PlayerIconsModel;
        var rows = bed.Bed.Game.DefinitionsModel.PlayerIconsDefModel.GetDefinitions();
        // Taken before any icon is added, to have the starting order to compare with.
        var start = icons.GetPlayerIcons().Select(i => i.DefId).ToList();
        // Unlocked later than the start icons although earlier in the sheet; an id without a row is left out.
        var late = rows.First(r => !icons.HasIcon(r.def_id) && r.def_id < start.Max()).def_id;
        icons.AddIcon(late);
        // Owned but without a definition, so the chooser must drop it instead of drawing an empty
        // cell.
        icons.AddIcon(99999);
        var popup = Open(bed);
        popup.OnAvatarClicked();
        // Choices come in the order the icons were gained, not by id: late has a lower id than the
        // highest start icon and still stands last.
        Assert.Equal([.. start, late], popup.AvatarChoices);
        // The last choice is the icon just added, so the pick changes to one that was not owned at
        // the start.
        var pick = popup.AvatarChoices[^1];

        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("Avatar" + pick)!);

        Assert.Equal(pick, bed.Bed.Game.PlayerModel.GetAvatarId());
        Assert.False(popup.Avatars!.ActiveSelf);
    }

    [Fact]
    public void A_switch_flips_its_option_and_keeps_the_others()
    {
        using var bed = new SocialTestbed();
        var options = bed.Bed.Game.OptionsModel;
        // Music and sound start with different values, so a switch that wrote to the wrong option
        // or overwrote both would be noticed.
        options.PlayMusic = false;
        options.PlaySound = true;
        var popup = Open(bed);

        bed.Bed.Click(popup.Options!.OptionButtons[0].Button.Owner);
        Assert.Equal("Music: On", popup.Options!.OptionButtons[0].Button.Text!.Text);
        // The options are read only after closing, because the label changes at once but the model
        // does not.
        Close(bed, popup);

        Assert.True(options.PlayMusic);
        Assert.True(options.PlaySound);
    }

    [Fact]
    public void Music_and_sound_switch_at_once_and_one_command_goes_when_the_popup_closes_only_if_something_changed()
    {
        using var bed = new SocialTestbed();
        var options = bed.Bed.Game.OptionsModel;
        // Both are on before the profile opens, which fixes the two requests expected from the
        // first drawing.
        options.PlayMusic = true;
        options.PlaySound = true;
        var audio = new List<string>();
        bed.Context.EventAggregator.Register<MusicManager.MusicOnRequestedEvent>(_ => audio.Add("music on"));
        bed.Context.EventAggregator.Register<MusicManager.MusicOffRequestedEvent>(_ => audio.Add("music off"));
        bed.Context.EventAggregator.Register<MusicManager.SoundOnRequestedEvent>(_ => audio.Add("sound on"));
        bed.Context.EventAggregator.Register<MusicManager.SoundOffRequestedEvent>(_ => audio.Add("sound off"));
        var commands = 0;
        // This event stands in for the stored command. It is counted even when only the sound has
        // changed, as the last part of the test shows. It comes from the game's aggregator, while
        // the audio requests come from the screen context's.
        bed.Bed.Game.EventAggregator.Register<OptionsModel.GemConfirmationChangedEvent>(_ => commands++);

        // The opening draws the switches, and so asks for what they show.
        var popup = Open(bed);
        Assert.Equal(["music on", "sound on"], audio);
        Close(bed, popup);
        // Opening and closing without a change must send nothing.
        Assert.Equal(0, commands);

        // Music off and on again: heard at once, nothing to store.
        popup = Open(bed);
        audio.Clear();
        bed.Bed.Click(popup.Options!.OptionButtons[0].Button.Owner);
        bed.Bed.Seconds(1);
        bed.Bed.Click(popup.Options!.OptionButtons[0].Button.Owner);
        Assert.Equal(["music off", "music on"], audio);
        Close(bed, popup);
        // What counts is the state at closing against the state at opening, not the number of
        // clicks: on, off, on again is no change.
        Assert.Equal(0, commands);

        popup = Open(bed);
        audio.Clear();
        bed.Bed.Click(popup.Options!.OptionButtons[1].Button.Owner);
        Assert.Equal(["sound off"], audio);
        // The sound is already requested off, yet the model keeps the old value until the popup
        // closes.
        Assert.True(options.PlaySound);
        Close(bed, popup);

        Assert.Equal(1, commands);
        Assert.False(options.PlaySound);
        Assert.True(options.PlayMusic);
    }

    /// <summary>
    /// The stored code GL is replaced by EN only when another option changes. With no flip it stays
    /// GL and no command goes out; with a flip one command carries both changes.
    /// </summary>
    [Theory]
    [InlineData(false, "GL", 0)]
    [InlineData(true, "EN", 1)]
    public void A_stored_gl_language_is_sent_as_en_with_the_next_change_and_alone_sends_nothing(bool flipGemConfirmation, string language, int commands)
    {
        using var bed = new SocialTestbed();
        var options = bed.Bed.Game.OptionsModel;
        options.Language = "GL";
        // The starting value is remembered, so the expectations do not depend on the default.
        var gem = options.WarnBeforeGemSpend;
        var sent = 0;
        bed.Bed.Game.EventAggregator.Register<OptionsModel.GemConfirmationChangedEvent>(_ => sent++);
        var popup = Open(bed);
        if (flipGemConfirmation)
        {
            bed.Bed.Click(popup.Options!.OptionButtons[2].Button.Owner);
        }

        // Holds in both cases, since a flip is still pending while the popup is open.
        Assert.Equal(gem, options.WarnBeforeGemSpend);
        Close(bed, popup);

        Assert.Equal(commands, sent);
        Assert.Equal(language, options.Language);
        // The inequality acts as an exclusive or: a start of true with a flip expects false, and
        // without a flip expects true.
        Assert.Equal(gem != flipGemConfirmation, options.WarnBeforeGemSpend);
    }

    [Fact]
    public void A_name_the_server_finds_taken_is_told_and_cannot_be_confirmed()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        popup.OnRenameOpened();
        // Borrows the name of a player who already exists in the backend's world. It has to pass
        // the device rules, or the server would not be asked.
        popup.NameInputField!.Text = bed.Api.Friends.World.Players[0].Name!;
        popup.OnNameEdited();
        bed.Bed.Seconds(0.5f);

        Assert.Equal("That name is taken", popup.ErrorText!.Text);
        Assert.False(popup.CanRename);
        // The rename button stays visible to the test but locked, in step with CanRename.
        Assert.True(popup.RenameButton!.IsLocked);
    }

    [Fact]
    public void Picking_a_language_sends_the_options_as_held_with_its_code_and_stores_it_on_the_device()
    {
        using var bed = new SocialTestbed();
        var options = bed.Bed.Game.OptionsModel;
        options.PlaySound = true;
        var popup = Open(bed);
        popup.OnLanguagesClicked();
        Assert.Equal(["EN"], popup.LanguageChoices);

        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("LanguageEN")!);

        // Checked with the profile still open: a language pick is stored immediately and does not
        // wait for closing as the switches do.
        Assert.Equal("EN", options.Language);
        Assert.True(options.PlaySound);
        Assert.Equal("EN", bed.Bed.App.StoredLanguage);
        // The dictionary path follows the code, so the device loads its texts from the EN folder.
        Assert.Equal("Localization/EN/game", bed.Bed.App.DictionaryPath);
        Assert.False(popup.LanguagePopup!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Pairs the object that is clicked with the panel it opens. The avatar chooser has no button
    /// of its own here and opens from the player icon.
    /// </summary>
    [Theory]
    [InlineData("RenameOpenButton", "Rename")]
    [InlineData("LanguageButton", "LanguagePopup")]
    [InlineData("StatsButton", "Stats")]
    [InlineData("AboutButton", "AboutPopup")]
    [InlineData("PlayerIcon", "Avatars")]
    public void Escape_closes_a_panel_opened_over_the_profile_first_and_then_the_profile(string button, string panel)
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        var canvas = bed.Bed.Find("PlayerProfileCanvas");
        bed.Bed.Click(canvas.FindDeep(button)!);
        bed.Bed.Seconds(0.5f);
        var shown = canvas.FindDeep(panel)!;
        // Without this check a panel that never opened would pass the closing check below.
        Assert.True(shown.ActiveInHierarchy, panel + " did not open");

        bed.Bed.Host.Input.PressBack();
        bed.Bed.Seconds(1);
        Assert.False(shown.ActiveInHierarchy, panel + " is still open");
        // The first back press may take away only the top panel; the second one is left for the
        // profile.
        Assert.True(popup.IsActive, "the profile closed under " + panel);

        bed.Bed.Host.Input.PressBack();
        bed.Bed.Seconds(1);
        Assert.False(popup.IsActive);
    }

    // Each chooser over the profile says what it chooses, in a heading clear of its cells.
    [Theory]
    [InlineData("LanguageButton", "LanguagePopup", "Language")]
    [InlineData("PlayerIcon", "Avatars", "Player icon")]
    [InlineData("StatsButton", "Stats", "Statistics")]
    public void A_panel_over_the_profile_is_headed_by_what_it_shows_clear_of_its_cells(string button, string panel, string title)
    {
        using var bed = new SocialTestbed();
        Open(bed);
        var canvas = bed.Bed.Find("PlayerProfileCanvas");
        bed.Bed.Click(canvas.FindDeep(button)!);
        bed.Bed.Seconds(0.5f);
        // Refreshes the host before the bounds are read, so that they are measured on the panel as
        // now shown.
        bed.Bed.Host.Refresh();
        var shown = canvas.FindDeep(panel)!;
        // Only direct children are searched, so a Title deeper inside a cell does not count.
        var heading = shown.Children.Single(c => c.Name == "Title").GetComponent<Brix.Engine.Ui.Label>()!;
        Assert.Equal(title, heading.Text);
        var box = heading.Owner.Rect!.WorldBounds();
        // Collects the visible graphics to hold against the heading. The heading and the panel
        // itself are left out, and so is anything four or more times as high as the heading: with
        // a heading 40 high, a backdrop of 160 or more is skipped, as it may rightly lie behind
        // the title.
        var cells = shown.GetComponentsInChildren<Brix.Engine.Ui.Graphic>().Where(g => g.Owner.ActiveInHierarchy && g.Owner != heading.Owner && g.Owner != shown && g.Owner.Rect!.WorldBounds().Height < box.Height * 4).ToList();
        // Assert.All passes on an empty list, so the filter must be shown to have left something.
        Assert.NotEmpty(cells);
        Assert.All(cells, g => WindowBounds.AssertApart(box, g.Owner.Rect!.WorldBounds(), panel + " heading against " + g.Owner.Name));
    }

    [Theory]
    [InlineData("EN", true)]
    [InlineData("ZZ", false)]
    public void The_language_button_lists_the_shipped_languages_with_the_given_one_marked(string current, bool marked)
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);
        var canvas = bed.Bed.Find("PlayerProfileCanvas");
        bed.Bed.Click(canvas.FindDeep("LanguageButton")!);
        Assert.True(popup.LanguagePopup!.Owner.ActiveSelf);
        Assert.Equal(["EN"], popup.LanguageChoices);
        var english = Assert.Single(popup.LanguagePopup.Cells);
        Assert.Equal("English", english.LanguageNameText!.Text);
        Assert.True(english.IsSelected);
        Assert.False(english.LanguageFlag!.Owner.ActiveSelf);

        // Shown again for another code: the mark follows the code, a code with no row marks nothing.
        popup.LanguagePopup.Show(current);
        // The cell is fetched again after Show, and Single proves that showing the list twice does
        // not add a second row.
        english = Assert.Single(popup.LanguagePopup.Cells);
        Assert.Equal(marked, english.IsSelected);

        var picked = new List<PlayerProfileLanguageBehaviour.LanguageSelected>();
        // Registered after both showings, so only the click below can fill the list.
        bed.Bed.Context.EventAggregator.Register<PlayerProfileLanguageBehaviour.LanguageSelected>(picked.Add);
        bed.Bed.Click(english.Owner);
        Assert.Equal("EN", Assert.Single(picked).LanguageDefinition.code);
        // In the ZZ case the cell was unmarked before the click, so the pick itself must set the
        // mark.
        Assert.True(english.IsSelected);
        Assert.False(popup.LanguagePopup.Owner.ActiveSelf);
        Assert.Equal("EN", bed.Bed.App.StoredLanguage);
    }

    [Fact]
    public void The_language_list_closes_on_cancel_without_changing_the_language()
    {
        using var bed = new SocialTestbed();
        var options = bed.Bed.Game.OptionsModel;
        // The language in the options and the one stored on the device are kept apart, and both
        // are remembered to prove that neither moves.
        var before = options.Language;
        var popup = Open(bed);
        var stored = bed.Bed.App.StoredLanguage;
        var canvas = bed.Bed.Find("PlayerProfileCanvas");
        bed.Bed.Click(canvas.FindDeep("LanguageButton")!);
        var picked = new List<LanguageBehaviour.ChangeLanguageClickedEvent>();
        bed.Bed.Context.EventAggregator.Register<LanguageBehaviour.ChangeLanguageClickedEvent>(picked.Add);
        bed.Bed.Click(canvas.FindDeep("LanguagesCloseButton")!);

        Assert.False(popup.LanguagePopup!.Owner.ActiveSelf);
        Assert.Empty(picked);
        Assert.Equal(before, options.Language);
        Assert.Equal(stored, bed.Bed.App.StoredLanguage);
    }

    [Fact]
    public void The_statistics_list_the_career_counters_in_their_order_with_the_favourites_uncounted()
    {
        using var bed = new SocialTestbed();
        var game = bed.Bed.Game;
        // Different numbers are used for the four counters, so two lines that were swapped would
        // be noticed.
        game.PlayerStatsModel.TotalVictories = 1234;
        game.PlayerStatsModel.TotalDefeats = 7;
        game.PlayerStatsModel.BossKills = 3;
        game.PlayerStatsModel.TimeTravels = 2;
        var popup = Open(bed);

        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("StatsButton")!);

        Assert.True(popup.Stats!.Owner.ActiveSelf);
        var max = game.CampaignModel.GetMaxStageIdEver();
        // The comparison covers order as well as text. Counters left untouched read 0, whereas a
        // favourite without any data reads as a dash.
        Assert.Equal(
            ["Highest stage: " + max.ToString(System.Globalization.CultureInfo.InvariantCulture), "Time travels: 2", "Victories: 1234", "Defeats: 7",
             "Bosses defeated: 3", "Enemies defeated: 0", "Favourite hero: -", "Favourite weapon: -", "Best arena rank: 0"],
            popup.Stats.Lines.Where(l => l.Owner.ActiveSelf).Select(l => l.Text!.Text));

        // Opened again after another win, the same lines show the new count.
        game.PlayerStatsModel.TotalVictories++;
        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("StatsCloseButton")!);
        Assert.False(popup.Stats.Owner.ActiveSelf);
        bed.Bed.Seconds(1);
        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("StatsButton")!);
        // Counts inactive lines too, so reopening must reuse the nine lines rather than add to
        // them.
        Assert.Equal(9, popup.Stats.Lines.Count);
        // Index 2 is the victories line, which goes from 1234 to 1235 after the extra win.
        Assert.Equal("Victories: 1235", popup.Stats.Lines[2].Text!.Text);
    }

    [Fact]
    public void The_about_panel_shows_the_id_and_version_and_opens_the_legal_pages()
    {
        using var bed = new SocialTestbed();
        var popup = Open(bed);

        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("AboutButton")!);
        var about = popup.AboutPopup!;
        Assert.True(about.Owner.ActiveSelf);
        Assert.Equal(bed.Bed.Game.PlayerModel.GetPlayerId().ToString(System.Globalization.CultureInfo.InvariantCulture), about.PlayerId!.Text);
        // Expects three numbers joined by dots, then a hash and another number; 1.2.3#45 would
        // match.
        Assert.Matches(@"^\d+\.\d+\.\d+#\d+$", about.VersionText!.Text);

        bed.Bed.Click(about.Owner.FindDeep("TermsButton")!);
        bed.Bed.Click(about.Owner.FindDeep("PrivacyButton")!);
        var shell = (Brix.Engine.Platform.HeadlessShell)bed.Bed.Host.Shell;
        // The headless shell records addresses instead of opening a browser. Only the last two are
        // compared, in click order.
        Assert.Equal([PlayerProfileAboutBehaviour.TermsUrl, PlayerProfileAboutBehaviour.PrivacyUrl], shell.OpenedUrls.TakeLast(2));
    }

    [Fact]
    public void The_own_profile_shows_the_vip_level_with_the_badge_option_off_and_the_level_beside_the_avatar()
    {
        using var bed = new SocialTestbed();
        bed.Bed.Game.CurrencyModel.CurrencyAdd(QuillMoor.Game.VIPModel.Currency, 100);
        bed.CloseVipNewLevel();
        // Makes sure the option is off, as the HUD avatar would hide the badge in this state and
        // only the own profile shows it regardless.
        Assert.False(bed.Bed.Game.OptionsModel.VipBadge);
        var popup = Open(bed);

        Assert.Equal((true, 1), (popup.PlayerIcon!.VIPBadge!.Owner.ActiveSelf, popup.PlayerIcon.VIPBadge.Level));
        Assert.True(popup.PlayerIcon.VIPFrame!.Owner.ActiveSelf);
        // The level stands in a separate text beside the avatar, so the icon's own level panel
        // stays hidden. That text has a space after the dot, unlike the caption on another
        // player's icon.
        Assert.False(popup.PlayerIcon.LevelPanel!.ActiveSelf);
        Assert.Equal("Lv. " + bed.Bed.Game.PlayerModel.GetLevel(), popup.LevelText!.Text);
    }
}
