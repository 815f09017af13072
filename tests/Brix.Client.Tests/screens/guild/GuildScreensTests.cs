/*
 * Plays the guild screens end to end against the local backend: finder, joining and applying,
 * notification cards, quests, donations, applications and lost connections. A test usually
 * prepares guilds in bed.Backend.World, opens the guild location, clicks controls and lets time
 * pass. It then checks three places: the popup, the online guild model and bed.Sent, the record of
 * requests. The helpers chain: OpenDonationInOpenGuild uses JoinOpenGuild, which uses a finder
 * from OpenFinder. Backend data has to be in place before the screen that reads it is opened.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Refunds;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild building against the local backend: finding and joining a guild, running a quest, donating.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildScreensTests
{
    /// <summary>
    /// Nothing is clicked here: for a player without a guild the finder comes up by itself with the
    /// guild screen. That holds only when no notification card is waiting, because a card is shown
    /// first.
    /// </summary>
    private static GuildFindBehaviour OpenFinder(GuildTestbed bed)
    {
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        Assert.True(finder.IsActive);
        return finder;
    }

    // A member reaches the finder by its button on the guild screen.
    private static GuildFindBehaviour OpenFinderFromGuildScreen(GuildTestbed bed)
    {
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Click(bed.City.Find("FindGuildsButton"));
        bed.City.Seconds(1.5f);
        return bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
    }

    /// <summary>
    /// Searches the loaded scenes for the first root that has flying texts beneath it and lists the
    /// texts there now. First throws when no root has them, so a missing behaviour fails the test
    /// instead of giving an empty list.
    /// </summary>
    private static IEnumerable<string> FlyingTexts(GuildTestbed bed) =>
        bed.City.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(r => r.GetComponentInChildren<FlyingUITextsBehaviour>()).First(f => f != null)!
            .Instances.Select(t => t.Text);

    /// <summary>
    /// Leaves the player in a guild with the welcome card already closed, so callers can click the
    /// guild screen at once. It needs a guild that anybody can join among the shown ones. Shown and
    /// Rows run in the same order, so an index found in one picks the row in the other.
    /// </summary>
    private static void JoinOpenGuild(GuildTestbed bed, GuildFindBehaviour finder)
    {
        var index = finder.Shown.ToList().FindIndex(r => r.Guild.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        Assert.True(index >= 0);
        bed.City.Click(finder.Rows[index].Owner.FindDeep("JoinButton")!);
        bed.City.Seconds(1.5f);

        // Joining greets the player with a card over the guild screen; it is closed like any notification.
        var cards = bed.City.Find("GuildNotifications");
        Assert.True(cards.ActiveSelf);
        var widget = cards.GetComponent<GuildNotificationsBehaviour>()!;
        Assert.Single(widget.Notifications);
        // Read after the join, so the expected emblem is that of the guild the player has just
        // entered.
        var emblem = bed.Online.MyGuildModel.GetMyGuild().Emblem!;
        var icon = widget.Notifications[0].WelcomeGuildEmblemIcon!;
        Assert.True(icon.Owner.ActiveInHierarchy);

        // The card's ribbon reads "Welcome to" over the guild's name.
        var ribbon = widget.Notifications[0].Owner.Find("Header")!;
        Assert.True(ribbon.ActiveInHierarchy, "the welcome card shows no ribbon");
        Assert.Equal("Welcome to", ribbon.GetComponentInChildren<Brix.Engine.Ui.Label>()!.Text);
        Assert.Equal(bed.Online.MyGuildModel.GetMyGuildName(), widget.Notifications[0].WelcomeGuildName!.Text);
        Assert.Equal((emblem.Symbol, emblem.Border, emblem.Background), (icon.SymbolId, icon.BorderId, icon.BackgroundId));
        widget.Notifications[0].OnCloseClicked();
        Assert.False(cards.ActiveSelf);
    }

    [Fact]
    public async Task A_kept_guild_without_the_player_s_role_opens_the_guild_screen_and_the_backend_s_answer_brings_the_role()
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(93, "Kept Hall");

        // A progress served before the guild was read again knows the guild but not the player's place in it.
        bed.Game.GuildModel.Guild.Guild = new GuildSessionData { Id = 93, Name = "Kept Hall" };
        bed.Game.GuildModel.Guild.Member = new GuildMemberSessionData();
        // Proves the starting state: the guild is known but gives no permission yet. Without this
        // check the role found later could have been there from the start.
        Assert.False(bed.Online.MyGuildModel.HasPermission(GuildPermission.can_use_general_chat));

        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        Assert.Contains("Kept Hall", bed.City.Find("GuildNameText").GetComponent<Brix.Engine.Ui.Label>()!.Text, StringComparison.Ordinal);
        // The role was blanked locally, so Leader can only have come from the guild read that
        // opening the screen set off.
        Assert.Equal((int)GuildRole.Leader, bed.Online.MyGuildModel.GetMyMemberInfo().Role);
        Assert.False(((GuildBehaviour)bed.City.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Guild)).QuestsButton!.IsLocked);
    }

    [Fact]
    public async Task A_guildless_player_finds_the_recommended_guilds_joins_one_and_sees_it_in_the_guild_screen()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        Assert.Contains("query/guild-recommended", bed.Sent);
        var shown = finder.Shown;
        // The expected count comes from the backend's guilds: an invite-only guild is left out
        // unless it invites newcomers.
        Assert.Equal(bed.Backend.World.Guilds.Count(g => g.JoinPolicy != (int)JoinPolicy.InviteOnly || g.InvitesNewcomers), shown.Count);
        // Holds only when the invitations stand first. Invite, invite, plain gives 2 and 2;
        // invite, plain, invite gives 1 and 2 and fails.
        Assert.True(shown.TakeWhile(r => r.IsInvite).Count() == shown.Count(r => r.IsInvite));
        // A guild that both invites the player and is recommended must still have a single row.
        Assert.Equal(shown.Select(r => r.Guild.Id).Distinct().Count(), shown.Count);
        var invite = finder.Rows[0];
        // The decline button belongs to invitations, so its visibility has to follow the first
        // row's IsInvite.
        Assert.Equal(shown[0].IsInvite, invite.RejectButton!.Owner.ActiveSelf);
        // Found while the finder is open and kept, because the same button is checked again after
        // the join, when it must be hidden.
        var create = bed.City.Find("CreateButton");
        Assert.True(create.ActiveSelf);

        // An invitation's counts, language and both buttons sit side by side, and "Decline" stays on one line.
        var parts = new[] { "GuildLevel", "GuildMembers", "GuildLanguageText", "RejectButton", "JoinButton" }.Select(n => invite.Owner.FindDeep(n)!).ToList();
        // Zipping the list with itself less its first part gives neighbouring pairs: five parts
        // make four checks, from level and members to the two buttons.
        Assert.All(parts.Zip(parts.Skip(1)), pair => LayoutChecks.Apart(pair.First, pair.Second));
        var decline = invite.RejectButton.Owner.GetComponentInChildren<Brix.Engine.Ui.Label>()!;
        // PreferredSize is the width the text asks for; a wider text than its box would have to
        // wrap or spill over.
        Assert.True(decline.PreferredSize.X <= decline.Owner.Rect!.Size.X, $"'{decline.Text}' needs {decline.PreferredSize.X} of {decline.Owner.Rect.Size.X}");

        // Every row names its language on one line inside its column, "All languages" too.
        var languages = finder.Rows.Where(r => r.Owner.ActiveSelf).Select(r => r.GuildLanguageText!).ToList();
        Assert.Contains(languages, l => l.Text == "All languages");
        Assert.All(languages, l =>
        {
            Assert.Single(l.Layout.Lines);
            // The 0.01 leaves room for rounding in the measured width.
            Assert.True(l.Layout.Width <= l.Owner.Rect!.Size.X + 0.01f, $"'{l.Text}' needs {l.Layout.Width} of {l.Owner.Rect.Size.X}");
        });

        JoinOpenGuild(bed, finder);
        Assert.False(finder.IsActive);
        var guild = bed.Online.MyGuildModel.GetMyGuild();
        Assert.False(guild.IsEmpty);
        Assert.Equal(guild.Name, bed.City.Find("GuildNameText").GetComponent<Brix.Engine.Ui.Label>()!.Text);
        Assert.NotEmpty(bed.Game.GuildModel.GuildQuests);
        Assert.True(bed.City.Find("QuestRow0").ActiveSelf);

        // A member founds no other guild.
        Assert.False(create.ActiveSelf);
    }

    [Fact]
    public async Task Tapping_a_finder_row_opens_its_guild_s_headquarters_the_back_key_returns_to_the_finder_and_joining_there_enters_the_guild()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        // Invitations are left out, since the headquarters must report IsInvited as false further
        // down.
        var index = finder.Shown.ToList().FindIndex(r => !r.IsInvite && r.Guild.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        Assert.True(index >= 0);
        var guild = finder.Shown[index].Guild;

        // The row's body, away from its buttons.
        bed.City.Click(finder.Rows[index].GuildNameText!.Owner);
        bed.City.Seconds(1.5f);
        var headquarters = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.True(headquarters.IsActive, "the row's tap opened no headquarters");
        Assert.Equal(guild.Name, headquarters.GuildNameText!.Text);
        Assert.False(headquarters.IsInvited);
        Assert.True(headquarters.JoinButton!.Owner.ActiveInHierarchy);
        // Looking at a guild's headquarters must not make the player a member.
        Assert.True(bed.Online.MyGuildModel.GetMyGuild().IsEmpty);

        // The headquarters lies over the finder, so one press may close only the upper popup.
        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.False(headquarters.IsActive);
        Assert.True(finder.IsActive, "the back key closed the finder under the headquarters");

        // Each opening builds the headquarters afresh from its template.
        bed.City.Click(finder.Rows[index].GuildNameText!.Owner);
        bed.City.Seconds(1.5f);
        headquarters = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.True(headquarters.IsActive);
        Assert.Equal(guild.Name, headquarters.GuildNameText!.Text);
        bed.City.Click(headquarters.JoinButton!.Owner);
        bed.City.Seconds(1.5f);
        // Joining from the headquarters has to close both popups, as the finder would otherwise
        // stay over the new guild's screen.
        Assert.Equal(guild.Id, bed.Online.MyGuildModel.GetMyGuildId());
        Assert.False(headquarters.IsActive);
        Assert.False(finder.IsActive);
        Assert.Equal(guild.Name, bed.City.Find("GuildNameText").GetComponent<Brix.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public async Task A_guildless_player_with_an_invitation_closes_the_finder_and_leaves_the_guild_screen_with_the_back_key()
    {
        using var bed = await GuildTestbed.StartAsync();
        var inviting = new LocalGuild(96, "Open Door", 2, 5001, [5001]);
        bed.Backend.World.AddGuild(inviting);
        // Invited before the finder opens, so the invitation is part of the first list it shows.
        inviting.Invite(GuildTestbed.PlayerId);
        var finder = OpenFinder(bed);
        Assert.Contains(finder.Shown, r => r.IsInvite && r.Guild.Id == 96);

        bed.City.Click(finder.CloseButton!.Owner);
        // Two seconds give the guild screen the chance to open the finder again, which is the very
        // thing that must not happen while an invitation waits.
        bed.City.Seconds(2);
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildFind), "the finder opened again when it was closed");
        Assert.True(bed.City.Context.CoreLoopModel.IsSomeLoopActive);

        // With the finder gone the back key reaches the guild screen itself and must end its loop.
        bed.City.Host.Input.PressBack();
        bed.City.Seconds(2);
        Assert.False(bed.City.Context.CoreLoopModel.IsSomeLoopActive, "the guild screen kept the player");
        Assert.False(bed.City.Context.PopupModel.IsSomePopupActive);
    }

    // The player was expelled from the guild while away: the guild screen opens with the card that says so.
    private static GuildNotificationBehaviour OpenAfterExpelled(GuildTestbed bed, LocalGuild guild)
    {
        bed.Backend.World.AddGuild(guild);
        // The guild has to be in the world, with the player among its members, before the
        // expulsion; the backend then holds a notification for the opening screen. Assert.Single
        // makes sure that it is the only card.
        bed.Backend.Expel(guild.Id, GuildTestbed.PlayerId);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        return Assert.Single(bed.City.Find("GuildNotifications").GetComponent<GuildNotificationsBehaviour>()!.Notifications);
    }

    // The title ribbons and close buttons a player sees on the guild screen itself, apart from its cards'.
    private static (List<Brix.Engine.Core.SceneObject> Ribbons, List<Brix.Engine.Core.SceneObject> CloseButtons) ScreenChrome(GuildTestbed bed)
    {
        // Takes the guild screen's own object as the root and leaves out what lies within the
        // notification cards. Inactive buttons are fetched too, then dropped by ActiveInHierarchy,
        // so a button hidden through its parent does not count.
        var screen = ((GuildBehaviour)bed.City.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Guild)).Owner;
        var cards = bed.City.Find("GuildNotifications");
        bool Own(Brix.Engine.Core.SceneObject o) => City.CityTestbed.Within(o, screen) && !City.CityTestbed.Within(o, cards);
        var closes = screen.GetComponentsInChildren<ButtonElement>(true)
            .Where(b => b.Owner.Name == PopupModel.CloseButtonName && b.Owner.ActiveInHierarchy).Select(b => b.Owner);
        return (StackedPopupsRibbonTests.ShownRibbons(bed.City.Host).Where(Own).ToList(), closes.Where(Own).ToList());
    }

    // While a card is up only its ribbon and button stand over the shade, as over a popup on top.
    private static void AssertOnlyTheCardShowsItsChrome(GuildTestbed bed, GuildNotificationBehaviour card)
    {
        // Looks at ribbons across the whole host, not just the guild screen, so a ribbon of
        // another popup would fail as well. NotEmpty comes first because Assert.All passes on an
        // empty list.
        var ribbons = StackedPopupsRibbonTests.ShownRibbons(bed.City.Host);
        Assert.NotEmpty(ribbons);
        Assert.All(ribbons, r => Assert.True(City.CityTestbed.Within(r, card.Owner), r.Name + " shows beside the card's ribbon"));
        Assert.Empty(ScreenChrome(bed).CloseButtons);
    }

    private static void AssertTheScreenShowsItsOwnChrome(GuildTestbed bed)
    {
        // Exactly one of each: none means that the screen did not get its chrome back, two that
        // something else left its own behind.
        var (ribbons, closes) = ScreenChrome(bed);
        Assert.Single(ribbons);
        Assert.Single(closes);
    }

    [Fact]
    public async Task The_welcome_card_after_joining_shows_the_only_ribbon_and_closing_it_gives_the_screen_its_ribbon_and_close_button_back()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        var index = finder.Shown.ToList().FindIndex(r => r.Guild.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        // Clicks the join button directly instead of using JoinOpenGuild, because that helper
        // closes the welcome card under test.
        bed.City.Click(finder.Rows[index].Owner.FindDeep("JoinButton")!);
        bed.City.Seconds(1.5f);
        var widget = bed.City.Find("GuildNotifications").GetComponent<GuildNotificationsBehaviour>()!;
        var card = Assert.Single(widget.Notifications);
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildFind));
        AssertOnlyTheCardShowsItsChrome(bed, card);
        bed.City.Seconds(1);
        // Asked again a second later, so chrome that comes back while the card is still up is
        // caught.
        AssertOnlyTheCardShowsItsChrome(bed, card);

        bed.City.Click(card.Owner.FindDeep("CloseCardButton")!);
        bed.City.Seconds(1);
        Assert.False(widget.Owner.ActiveSelf);
        AssertTheScreenShowsItsOwnChrome(bed);
    }

    [Fact]
    public async Task A_card_waiting_on_opening_the_guild_screen_covers_its_ribbon_and_close_button_until_the_finder_after_it_is_closed()
    {
        using var bed = await GuildTestbed.StartAsync();
        var card = OpenAfterExpelled(bed, new LocalGuild(92, "Far Keep", 3, 101, [101, GuildTestbed.PlayerId]));
        AssertOnlyTheCardShowsItsChrome(bed, card);

        // The finder follows the card and covers the screen in turn; closed, it leaves the screen whole again.
        bed.City.Click(card.Owner.FindDeep("CloseCardButton")!);
        bed.City.Seconds(1.5f);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        Assert.True(finder.IsActive);
        // The screen's ribbon must stay hidden as the cover passes from the card to the finder.
        Assert.Empty(ScreenChrome(bed).Ribbons);
        bed.City.Click(finder.CloseButton!.Owner);
        bed.City.Seconds(2);
        // Only now is nothing left over the screen, so its ribbon and close button are due back.
        AssertTheScreenShowsItsOwnChrome(bed);
    }

    [Fact]
    public async Task A_player_expelled_while_away_reads_the_card_first_and_the_finder_opens_when_it_is_closed()
    {
        using var bed = await GuildTestbed.StartAsync();
        var card = OpenAfterExpelled(bed, new LocalGuild(91, "Old Keep", 3, 101, [101, GuildTestbed.PlayerId]) { EmblemSymbol = 3, EmblemBorder = 2, EmblemBackground = 4 });
        Assert.Equal("Old Keep", card.LeaveGuildName!.Text);
        Assert.True(card.LeaveGuildEmblemIcon!.Owner.ActiveInHierarchy);
        // The three parts have different numbers, so symbol, border and background cannot be mixed
        // up unnoticed.
        Assert.Equal((3, 2, 4), (card.LeaveGuildEmblemIcon.SymbolId, card.LeaveGuildEmblemIcon.BorderId, card.LeaveGuildEmblemIcon.BackgroundId));
        // The card keeps the finder back; both at once would put the finder over a message not yet
        // read.
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildFind));

        card.OnCloseClicked();
        bed.City.Seconds(1);
        Assert.True(bed.Popup<GuildFindBehaviour>(Popup.GuildFind).IsActive);
        Assert.Contains("guild:notification_remove", bed.Sent);
        // Closing the card has to clear the backend's own list, or the same card would be waiting
        // on the next visit.
        Assert.Empty(bed.Backend.GuildNotifications);
    }

    [Fact]
    public async Task A_search_shorter_than_three_letters_sends_nothing_and_a_name_search_lists_only_matching_guilds()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        // Two letters, one short of the least a search needs.
        finder.SearchInputField!.Text = "ab";
        finder.OnFindClicked();
        bed.City.Seconds(0.5f);
        Assert.DoesNotContain(bed.Sent, s => s.StartsWith("query/guild-search", StringComparison.Ordinal));

        // Takes the second word of the first guild's name, so that name must have at least two
        // words. The search therefore has a match, and one inside the name instead of at its
        // start.
        var word = bed.Backend.World.Guilds[0].Name.Split(' ')[1];
        finder.SearchInputField.Text = "  " + word + " ";
        finder.OnFindClicked();
        bed.City.Seconds(0.5f);
        // The "&" right after the word shows that the spaces typed around it were cut off before
        // the request was built.
        Assert.Contains("query/guild-search?search=" + word + "&", bed.Sent);
        Assert.NotEmpty(finder.Shown);
        Assert.All(finder.Shown, r => Assert.Contains(word, r.Guild.Name, StringComparison.OrdinalIgnoreCase));
        Assert.True(finder.CancelSearchButton!.Owner.ActiveSelf);
        Assert.True(finder.ResultForText!.Owner.ActiveSelf);
        Assert.Contains(word, finder.ResultForText.Text, StringComparison.Ordinal);
        Assert.Equal(ScreenKit.TextDark, finder.ResultForText.Colour);

        finder.OnCancelSearchClicked();
        bed.City.Seconds(0.5f);
        // A guild without the word in its name can be listed only if the search filter is gone.
        Assert.Contains(finder.Shown, r => !r.Guild.Name!.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("", "All languages")]
    [InlineData("EN", "English")]
    [InlineData("XX", "")]
    public async Task A_found_guild_s_row_names_its_language_all_languages_when_it_has_none_and_nothing_for_an_unknown_one(string language, string shown)
    {
        using var bed = await GuildTestbed.StartAsync();
        // Added before the finder opens, with a name of its own, so the search below can bring up
        // this row. An empty code reads "All languages", while the unknown "XX" leaves the text
        // empty instead of showing the code.
        bed.Backend.World.AddGuild(new LocalGuild(97, "Quiet Lantern", 3, 5022, [5022]) { Language = language, JoinPolicy = (int)JoinPolicy.AnybodyCanJoin });
        var finder = OpenFinder(bed);
        finder.SearchInputField!.Text = "Quiet Lantern";
        bed.City.Click(finder.FindSearchButton!.Owner);
        bed.City.Seconds(1.5f);
        // Data may be null on a row that holds no guild; the null-conditional passes over it.
        var row = Assert.Single(finder.Rows, r => r.Data?.Guild.Id == 97);
        Assert.Equal(shown, row.GuildLanguageText!.Text);
    }

    [Fact]
    public async Task The_language_button_searches_the_guilds_of_the_picked_language_and_its_cancel_shows_the_recommended_again()
    {
        using var bed = await GuildTestbed.StartAsync();
        // Makes sure that at least one guild speaks English, so the result checks below have a row
        // to look at.
        bed.Backend.World.AddGuild(new LocalGuild(96, "Quiet Harbour", 3, 5022, [5022]) { Language = "EN", JoinPolicy = (int)JoinPolicy.AnybodyCanJoin });
        var finder = OpenFinder(bed);
        // Counted after guild 96 was added, so the number is the one the cancel button has to
        // bring back.
        var recommended = finder.Shown.Count;
        bed.City.Click(finder.Owner.FindDeep("LanguageButton")!);
        bed.City.Seconds(0.5f);
        Assert.True(finder.LanguagePopup!.Owner.ActiveSelf);
        bed.City.Click(finder.LanguagePopup.Owner.FindDeep("LanguageEN")!);
        bed.City.Seconds(0.5f);

        Assert.False(finder.LanguagePopup.Owner.ActiveSelf);
        // Assert.Single also limits the traffic: picking a language may send one search and no
        // more.
        var search = Assert.Single(bed.Sent, s => s.StartsWith("query/guild-search", StringComparison.Ordinal));
        Assert.Contains("language=EN", search, StringComparison.Ordinal);
        // A language search must leave out the name parameter altogether, even an empty one.
        Assert.DoesNotContain("search=", search, StringComparison.Ordinal);
        Assert.Equal("Guilds speaking English", finder.ResultForText!.Text);
        Assert.True(finder.CancelLanguagePanel!.ActiveSelf);
        Assert.Equal("English", finder.CurrentLanguageText!.Text);
        Assert.Contains(finder.Shown, r => r.Guild.Id == 96);
        Assert.All(finder.Shown, r => Assert.Equal("EN", r.Guild.Language));

        bed.City.Click(finder.Owner.FindDeep("CancelLanguageButton")!);
        bed.City.Seconds(0.5f);
        Assert.False(finder.CancelLanguagePanel.ActiveSelf);
        Assert.False(finder.ResultForText.Owner.ActiveSelf);
        Assert.Equal(recommended, finder.Shown.Count);
        // Still the one search from before, so cancelling went back to the recommended guilds
        // without another search request.
        Assert.Single(bed.Sent, s => s.StartsWith("query/guild-search", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Applying_from_the_finder_shows_the_row_as_applied_and_a_second_tap_sends_nothing()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The policy lets a player apply but not join, so the row's button must send an
        // application.
        var target = new LocalGuild(97, "Tidal Lanterns", 3, 5021, [5021]) { JoinPolicy = (int)JoinPolicy.AnybodyCanApply };
        bed.Backend.World.AddGuild(target);
        var finder = OpenFinder(bed);
        // Finds the guild's ordinary row; an invitation would take another path than applying.
        var row = finder.Rows.First(r => r.Owner.ActiveSelf && r.Data!.Guild.Id == target.Id && !r.Data.IsInvite);
        var join = row.JoinButton!;
        Assert.Equal(finder.Translate("GLD206"), join.Text!.Text);

        bed.City.Click(join.Owner);
        bed.City.Seconds(1);
        Assert.Single(bed.Sent, s => s == "guild:application_send");
        // Checked on the backend's guild as well, since a changed label alone would not prove that
        // the application arrived.
        Assert.True(target.HasApplicant(GuildTestbed.PlayerId));
        Assert.Equal(finder.Translate("GLD651"), join.Text.Text);
        Assert.False(join.Interactable);

        // Calls the handler directly, past the disabled button. The count of one afterwards shows
        // that the handler itself refuses a repeat.
        row.OnJoinClicked();
        bed.City.Seconds(1);
        Assert.Single(bed.Sent, s => s == "guild:application_send");
        Assert.True(finder.IsActive);
    }

    [Fact]
    public async Task News_of_the_guild_while_its_screen_is_open_reads_the_guild_again_and_shows_the_new_member_count()
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(91, "Quest Hall");
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var members = bed.City.Find("MembersText").GetComponent<Brix.Engine.Ui.Label>()!;
        // Level 3 is the level the replacement guild below is given, so the limit stays the same
        // and only the count before the slash changes.
        var limit = bed.Game.GuildModel.GetMemberCountByLevel(3);
        Assert.Contains("1/" + limit, members.Text, StringComparison.Ordinal);
        // The reads so far are counted, because opening the screen already makes some; the news
        // must add exactly one.
        var reads = bed.Sent.Count(s => s.StartsWith("query/guild-my", StringComparison.Ordinal));

        // Someone joined on the backend; the player hears of it by the guild's news push.
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == 91);
        // Puts a new guild with the same id in place of the old one, now with two members. The
        // model knows nothing of it until OnRefresh is called, so the screen cannot show 2 too
        // early.
        bed.Backend.World.ReplaceGuilds([.. bed.Backend.World.Guilds.Where(g => g != guild), new LocalGuild(91, "Quest Hall", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, 5041])]);
        bed.Online.MyGuildModel.OnRefresh();
        bed.City.Seconds(1.5f);
        Assert.Equal(reads + 1, bed.Sent.Count(s => s.StartsWith("query/guild-my", StringComparison.Ordinal)));
        Assert.Equal(2, bed.Online.MyGuildModel.GetMyGuild().MemberCount);
        Assert.Contains("2/" + limit, members.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Turning_down_an_invitation_removes_its_row_and_the_backend_stops_offering_it()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        var invitation = finder.Shown.First(r => r.IsInvite);
        // Row 0 is the same entry as the first invitation found above, because invitations stand
        // ahead of the other guilds.
        bed.City.Click(finder.Rows[0].Owner.FindDeep("RejectButton")!);
        bed.City.Seconds(1);
        Assert.DoesNotContain(finder.Shown, r => r.IsInvite && r.Guild.Id == invitation.Guild.Id);
        Assert.Contains("guild:invitation_reject", bed.Sent);
    }

    [Fact]
    public async Task A_quest_started_from_its_row_with_heroes_the_search_picks_once_finished_is_claimed_for_its_rewards_and_guild_experience()
    {
        using var bed = await GuildTestbed.StartAsync();
        JoinOpenGuild(bed, OpenFinder(bed));
        var game = bed.Game;
        var heroes = game.HeroModel.PlayerHeroesReadOnly.Select(QuestHeroInfo.From).ToList();
        // Picks a quest by what the player owns: the filler must find exactly as many candidates
        // as the quest has slots. A quest with 3 slots for which only 2 heroes fit is skipped, as
        // it could not be started.
        var row = game.DefinitionsModel.GuildQuestsDefModel.GetDefinitions().First(q => new QuestSlotsFiller().FindCandidates(heroes, q).Count == q.slots);
        // Clears the quests that came with joining, so quest 77 takes the first row and the clicks
        // on QuestRow0 reach it.
        game.GuildModel.RemoveUnStartedAndUnlockedQuests();
        game.GuildModel.OnNewQuests("join", [new QuestData { QuestId = 77, DefId = row.def_id, RewardCoef = 1.0 }]);
        bed.City.Seconds(0.5f);

        // The row's Start leads to the quest's detail, where the search fills the slots and the quest starts.
        bed.City.Click(bed.City.Find("QuestRow0").FindDeep("ActionButton")!);
        bed.City.Seconds(1.5f);
        var detail = bed.Popup<GuildQuestDetailBehaviour>(Popup.GuildQuestDetail);
        Assert.True(detail.IsActive);
        bed.City.Click(detail.AutofillButton!.Owner);
        bed.City.Click(detail.StartButton!.Owner);
        bed.City.Seconds(1.5f);
        var quest = game.GuildModel.GetQuest(77)!;
        Assert.NotNull(quest.StartedAt);
        Assert.Equal(row.slots, quest.HeroIds!.Count);
        // Heroes on a running quest are locked, so they cannot be sent on a second one.
        Assert.All(quest.HeroIds, id => Assert.True(game.GuildModel.IsHeroLocked(id)));
        // While the quest runs there is nothing to start or claim, so the row hides its button.
        Assert.False(bed.City.Find("QuestRow0").FindDeep("ActionButton")!.ActiveSelf);

        // The gems are added before the speed-up, which is how the running quest is brought to its
        // end without waiting it out.
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        bed.Online.MyGuildModel.SpeedupQuest(77, false, game.CurrentTickDateTime);
        bed.City.Seconds(1.2f);
        var gold = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        var xp = bed.Online.MyGuildModel.GetXPValue() + bed.Online.MyGuildModel.GetLevel();
        bed.City.Click(bed.City.Find("QuestRow0").FindDeep("ActionButton")!);
        // No time passes after the click: claiming removes the quest from the model at once.
        Assert.Null(game.GuildModel.GetQuest(77));
        // Gold has to grow only when the quest's first reward is gold; for another first reward
        // the right side makes the check pass.
        Assert.True(game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) > gold || row.reward_id_1 != "Gold");
        Assert.True(bed.Online.MyGuildModel.GetXPValue() + bed.Online.MyGuildModel.GetLevel() > xp);
    }

    [Fact]
    public async Task A_donation_pays_at_once_waits_for_the_verdict_and_a_level_up_shows_the_notice()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The gold covers several donations, so a refusal later on cannot come from lack of money.
        var popup = OpenDonationInOpenGuild(bed, 100000);
        Assert.Equal(popup.DonatePrice.Amount * 10, popup.Donate10Price.Amount);
        var level = bed.Online.MyGuildModel.GetDonationLevel();

        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        popup.OnDonationClicked();
        // Checked straight after the click, before time passes: the price is taken without waiting
        // for the backend's answer.
        Assert.Equal(gold - popup.DonatePrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.True(popup.IsWaiting);
        popup.OnDonation10Clicked();
        // The expected amount is unchanged. Starting from gold and a price p, both lines expect
        // gold - p, so the tenfold donation was ignored while the first was waiting.
        Assert.Equal(gold - popup.DonatePrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        // Hands the verdict to the model by hand, so the level-up does not depend on how many
        // donations the guild would really need.
        bed.Online.MyGuildModel.OnDonationAccepted(new GuildDonationAcceptedData { WasLevelUp = true, DonationLevel = level + 1, Donations = 0 });
        bed.City.Seconds(0.3f);
        Assert.False(popup.IsWaiting);
        Assert.Equal(level + 1, bed.Online.MyGuildModel.GetDonationLevel());
        Assert.True(popup.LevelUpNotificationPanel!.ActiveSelf);

        popup.OnDonationClicked();
        Assert.True(popup.IsWaiting);
        // A refund is the other way out of waiting: the popup must become usable again although no
        // acceptance came.
        bed.Game.EventAggregator.Trigger(new RefundMakeCommand.ActionRefundedEvent(RefundMakeData.GuildDonation, 22116));
        bed.City.Seconds(0.3f);
        Assert.False(popup.IsWaiting);
    }

    [Fact]
    public async Task The_donation_popup_shows_the_bar_of_the_currency_its_price_takes_and_closing_it_takes_the_bar_away()
    {
        using var bed = await GuildTestbed.StartAsync();
        var popup = OpenDonationInOpenGuild(bed, 123456);
        // The bar's currency is looked up from the price's id below, which makes sense only for a
        // price paid in a currency.
        Assert.True(popup.DonatePrice.CostsCurrency);
        var currency = GameCurrency.Get(popup.DonatePrice.Id);

        // The panel may live in a loaded scene or in the persistent one, so both are searched,
        // inactive objects included. Single fails when there is no panel or more than one.
        var strip = bed.City.Host.Scenes.LoadedScenes.Append(bed.City.Host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<CurrenciesPanel>(true)).Single();
        var shown = strip.BehaviourCurrencies.Where(b => b.Owner.ActiveInHierarchy).ToList();
        Assert.True(strip.CurrenciesContainer!.Owner.ActiveInHierarchy, "no currency bar over the donation popup");
        // The bar has to belong to this popup; one left by another screen could show the same
        // currency by chance.
        Assert.Same(popup, strip.CurrentProperties!.Behaviour);
        var bar = Assert.Single(shown);
        Assert.Equal(currency, bar.Id);
        Assert.Equal(bed.Game.CurrencyModel.GetCurrencyAmount(currency), bar.GetAmount());
        // The bar comes down over the top of the screen: the popup's title stays readable below it.
        bed.City.Host.Refresh();
        Assert.False(bar.Owner.Rect!.WorldBounds().Overlaps(popup.TitleText!.Owner.Rect!.WorldBounds()), "the currency bar covers the donation's title");

        bed.City.Click(popup.CloseButton!.Owner);
        bed.City.Seconds(1.5f);
        Assert.False(popup.IsActive);
        // Visibility alone is not enough: with the properties still set, the panel would keep
        // pointing at a closed popup.
        Assert.Null(strip.CurrentProperties);
        Assert.False(strip.CurrenciesContainer.Owner.ActiveInHierarchy, "the donation's bar stayed after the popup closed");
    }

    /// <summary>
    /// Needs a player without a guild, since it goes through the finder first. The gold is added
    /// before the popup opens, and the returned popup is active and not yet waiting for a verdict.
    /// </summary>
    private static GuildDonationBehaviour OpenDonationInOpenGuild(GuildTestbed bed, long gold)
    {
        JoinOpenGuild(bed, OpenFinder(bed));
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, gold);
        bed.City.Click(bed.City.Find("DonateButton"));
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildDonationBehaviour>(Popup.GuildDonation);
        Assert.True(popup.IsActive);
        return popup;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_donation_whose_verdict_is_held_back_leaves_the_popup_closable_and_a_reopened_popup_donates_again(bool backKey)
    {
        using var bed = await GuildTestbed.StartAsync();
        JoinOpenGuild(bed, OpenFinder(bed));
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 100000);
        // Kept for both openings: the button belongs to the guild screen, which stays while the
        // popup comes and goes.
        var donate = bed.City.Find("DonateButton");
        bed.City.Click(donate);
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildDonationBehaviour>(Popup.GuildDonation);
        // The starting amount for both donations; it is not read again, so the last check covers
        // the sum of the two.
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        // The donation is paid and reported, but no verdict comes while the backend cannot be reached.
        popup.OnDonationClicked();
        bed.City.Seconds(1);
        // A second has gone by and the popup still waits, so the close that follows really happens
        // in mid-donation.
        Assert.True(popup.IsWaiting);
        bed.CloseBy(backKey, popup.CloseButton!.Owner);

        bed.City.Seconds(1);
        Assert.False(popup.IsActive);
        // Closing neither gives the gold back nor charges it again.
        Assert.Equal(gold - popup.DonatePrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));

        bed.City.Click(donate);
        bed.City.Seconds(1.5f);
        popup = bed.Popup<GuildDonationBehaviour>(Popup.GuildDonation);
        Assert.True(popup.IsActive);
        // The waiting state must not carry over from the closed popup, or the donate button would
        // stay dead.
        Assert.False(popup.IsWaiting);
        bed.City.Click(popup.DonateButton!.Owner);
        Assert.True(popup.IsWaiting);
        // Two donations in all: with 100000 gold and a price of 500, the amount would be 99000.
        Assert.Equal(gold - 2 * popup.DonatePrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
    }

    [Fact]
    public async Task Search_results_stand_in_a_list_of_their_own_and_cancelling_brings_back_the_recommended_list_without_asking_again()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        // ToList takes a copy of the ids now, so the later comparisons are not made against a list
        // that changed with the search.
        var recommended = finder.Shown.Select(r => r.Guild.Id).ToList();
        var asked = bed.Sent.Count(s => s.StartsWith("query/guild-recommended", StringComparison.Ordinal));

        finder.SearchInputField!.Text = bed.Backend.World.Guilds[0].Name.Split(' ')[1];
        finder.OnFindClicked();
        bed.City.Seconds(0.5f);
        Assert.True(finder.SearchResults!.Owner.ActiveSelf);
        Assert.False(finder.GuildRecommendedRowsBehaviour!.Owner.ActiveSelf);
        // The recommended list is hidden but keeps its guilds, in the same order; that is what
        // lets cancelling show them without a request.
        Assert.Equal(recommended, finder.GuildRecommendedRowsBehaviour.Guilds.Select(r => r.Guild.Id));
        // The rows lie two levels below their list, so the parent's parent tells which of the two
        // lists they belong to.
        Assert.All(finder.Rows, r => Assert.Same(finder.SearchResults.Owner, r.Owner.Parent!.Parent));

        finder.OnCancelSearchClicked();
        bed.City.Seconds(0.5f);
        Assert.True(finder.GuildRecommendedRowsBehaviour.Owner.ActiveSelf);
        Assert.False(finder.SearchResults.Owner.ActiveSelf);
        // The search list is emptied as well as hidden, so an old result cannot show up at the
        // next search.
        Assert.Empty(finder.SearchResults.Guilds);
        Assert.Equal(recommended, finder.Shown.Select(r => r.Guild.Id));
        Assert.Equal(asked, bed.Sent.Count(s => s.StartsWith("query/guild-recommended", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task The_next_level_column_tints_a_bonus_line_whose_value_grows_and_the_current_column_stays_plain()
    {
        using var bed = await GuildTestbed.StartAsync();
        JoinOpenGuild(bed, OpenFinder(bed));
        bed.City.Click(bed.City.Find("DonateButton"));
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildDonationBehaviour>(Popup.GuildDonation);
        var sheet = bed.Game.DefinitionsModel.GuildDonationDefModel;
        var level = bed.Online.MyGuildModel.GetDonationLevel();
        var current = sheet.GetDefinition(level, false, true)!;
        // At the highest level there is no next definition and the current one stands in. Now and
        // later are then equal, and the loop expects the plain colour.
        var next = sheet.GetDefinition(level + 1, true, false) ?? current;

        // The numbers 0, 3 and 4 are places in the Bonuses lists of the popup, tied here to the
        // sheet's column for that line. If the order of the lines changes, these have to change
        // too.
        var lines = new[] { (0, current.quests_amount, next.quests_amount), (3, current.dungeon_tickets, next.dungeon_tickets), (4, current.raid_tickets, next.raid_tickets) };
        foreach (var (index, now, later) in lines)
        {
            var plain = popup.CurrentBonuses!.Bonuses[index];
            // The invariant culture keeps the expected digits the same whatever the machine's
            // language is.
            Assert.Equal(now.ToString(System.Globalization.CultureInfo.InvariantCulture), plain.ValueText!.Text);
            Assert.Equal(GuildDonationBonusesBehaviour.BasicColor, plain.BonusText!.Colour);
            var grown = popup.NextBonuses!.Bonuses[index];
            Assert.Equal(later.ToString(System.Globalization.CultureInfo.InvariantCulture), grown.ValueText!.Text);
            // Growing from 2 to 3 expects the update colour, 3 to 3 the basic one. In the
            // next-level column, value and name share the colour.
            var expected = later > now ? GuildDonationBonusesBehaviour.UpdateColor : GuildDonationBonusesBehaviour.BasicColor;
            Assert.Equal(expected, grown.ValueText.Colour);
            Assert.Equal(expected, grown.BonusText!.Colour);
        }
    }

    [Fact]
    public async Task Guild_errors_become_texts_at_the_control_or_the_general_popup_and_a_lost_membership_closes_everything()
    {
        using var bed = await GuildTestbed.StartAsync();
        var handler = GuildScreens.ErrorHandler(bed.City.Context);
        // Process returns true when the guild screens can carry on, be it after a success or after
        // an error already told to the player, and false in the two cases below that change the
        // membership.
        Assert.True(handler.Process(new QuillMoor.Online.ResponseData { Success = true }, true, null));
        // The same code without and with a screen position: the text may go to the general popup
        // or to the control, and the result is true both times.
        Assert.True(handler.Process(22117, false, null, null));
        Assert.True(handler.Process(22117, true, new System.Numerics.Vector2(0.5f, 0.5f), null));
        var kicked = new List<bool>();
        bed.Online.EventAggregator.Register<MyGuildModel.GuildLeavedEvent>(e => kicked.Add(e.Kicked));
        Assert.False(handler.Process(22116, true, null, null));
        // Comparing the whole list checks two things: the event came once, and it was marked as a
        // kick.
        Assert.Equal([true], kicked);
        var joined = new List<bool>();
        bed.Online.EventAggregator.Register<MyGuildModel.GuildJoinedEvent>(e => joined.Add(e.ShowNotification));
        Assert.False(handler.Process(22119, true, null, null));
        // The join event carries false for the notification, so finding out that one is already a
        // member brings no welcome.
        Assert.Equal([false], joined);
    }

    [Fact]
    public async Task A_leader_accepts_one_applicant_declines_the_rest_and_the_accepted_player_becomes_a_member()
    {
        using var bed = await GuildTestbed.StartAsync();
        var keep = new Brix.LocalBackend.World.LocalGuild(90, "Test Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]);
        bed.Backend.World.AddGuild(keep);
        // The three applications go in before the screen opens, as the applications button and its
        // rows are built from what is read then.
        keep.Apply(101);
        keep.Apply(102);
        keep.Apply(103);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        Assert.True(bed.City.Find("ApplicationsButton").ActiveSelf);
        bed.City.Click(bed.City.Find("ApplicationsButton"));
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildApplicationsBehaviour>(Popup.GuildApplications);
        Assert.Equal(3, popup.Rows.Count(r => r.Owner.ActiveSelf));

        var reloads = 0;
        // Counts how often the popup asks for the members to be downloaded again; the handler must
        // be in place before the click.
        bed.City.Context.EventAggregator.Register<GuildApplicationsBehaviour.DownloadMembersRequestedEvent>(_ => reloads++);
        bed.City.Click(popup.Rows[0].Owner.FindDeep("AcceptButton")!);
        // Read right after the click: one row has gone and a single reload was asked for.
        Assert.Equal((2, 1), (popup.Rows.Count(r => r.Owner.ActiveSelf), reloads));
        Assert.Contains(101, keep.MemberIds);

        popup.OnClearAllClicked();
        bed.City.Seconds(0.5f);
        Assert.Empty(bed.Online.GuildApplicationsModel.GetApplications());
        Assert.True(popup.EmptyText!.Owner.ActiveSelf);
        // Clearing the list declines the applicants; it must not let them in.
        Assert.DoesNotContain(102, keep.MemberIds);
    }

    /// <summary>
    /// Shared by the applications and finder tests, which compare the text word for word, so a new
    /// wording in the game has to be copied here.
    /// </summary>
    private const string NoConnection = "No connection to the game server: this list cannot be loaded. Try again later.";

    [Theory]
    [InlineData(false, "Nobody has applied yet.")]
    [InlineData(true, NoConnection)]
    public async Task A_leader_s_applications_without_rows_say_whether_nobody_applied_or_the_game_server_could_not_give_them(bool offline, string shown)
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(90, "Test Keep");
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // Set only after the guild screen has loaded. The guild and the player's role are known by
        // then, and just the read of the applications fails.
        bed.Offline = offline;
        bed.City.Click(bed.City.Find("ApplicationsButton"));
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildApplicationsBehaviour>(Popup.GuildApplications);
        // Both cases have no rows, so only the text can tell the player an empty list from a
        // failed read.
        Assert.DoesNotContain(popup.Rows, r => r.Owner.ActiveSelf);
        Assert.True(popup.EmptyText!.Owner.ActiveSelf);
        Assert.Equal(shown, popup.EmptyText.Text);
    }

    /// <summary>The reasons for an empty list shown inside <paramref name="root"/>.</summary>
    private static List<string> Notes(Brix.Engine.Core.SceneObject root) =>
        root.GetComponentsInChildren<EmptyListNote>(false).Where(n => n.IsShown).Select(n => n.Text).ToList();

    [Fact]
    public async Task A_join_the_game_server_refuses_is_told_as_a_notice_not_as_a_question()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        var index = finder.Shown.ToList().FindIndex(r => r.Guild.JoinPolicy == (int)JoinPolicy.AnybodyCanJoin);
        Assert.True(index >= 0);

        // The server refuses the join with a code the guild screens have no words for.
        bed.Backend.Fault("command", Brix.LocalBackend.BackendFault.ServerCode(9999));
        // The fault is set after the finder has loaded its list, and it applies to commands, so
        // the join is what runs into it.
        bed.City.Click(finder.Rows[index].Owner.FindDeep("JoinButton")!);
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(popup.IsActive);
        Assert.Equal(("Notice", "Something went wrong. Please try again."), (popup.TitleText!.Text, popup.Text!.Text));
        // A notice has nothing to agree to: the confirm button is hidden and only closing remains.
        Assert.False(popup.ButtonConfirm!.Owner.ActiveSelf);

        // Its one button closes it over the finder, still open.
        bed.City.Click(popup.CloseButton!.Owner);
        bed.City.Seconds(1);
        Assert.False(popup.IsActive);
        Assert.True(finder.IsActive);
    }

    [Fact]
    public async Task Without_the_game_server_the_finder_and_its_invitations_say_they_need_a_connection()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Offline = true;
        // Opens the popup directly instead of going through the guild location, so what is tested
        // offline is the finder alone.
        var finder = bed.OpenPopup<GuildFindBehaviour>(Popup.GuildFind, 2);
        // The whole list is compared, so a second note beside the expected one would fail too.
        Assert.Equal([NoConnection], Notes(finder.Owner));
        // A failed read must also stop the loading sign, or the finder would seem to be still at
        // work.
        Assert.False(finder.LoadingAnimation!.WaitingForDownload);

        bed.City.Click(finder.InvitationsButton!.Owner);
        bed.City.Seconds(1);
        // Searches only under the invitations list, so the finder's own note cannot satisfy this
        // check.
        Assert.Equal([NoConnection], Notes(finder.InvitationsList!.Owner));
    }

    [Fact]
    public async Task A_search_that_finds_nothing_says_so_and_a_list_with_rows_says_nothing()
    {
        using var bed = await GuildTestbed.StartAsync();
        var finder = OpenFinder(bed);
        Assert.NotEmpty(finder.Shown);
        // The starting point for the check below: the note may appear only when the list is empty.
        Assert.Empty(Notes(finder.Owner));

        // A word that no guild name is expected to contain; the empty Shown below confirms it.
        finder.SearchInputField!.Text = "Qzxqzxq";
        bed.City.Click(finder.FindSearchButton!.Owner);
        bed.City.Seconds(1.5f);
        Assert.Empty(finder.Shown);
        Assert.Equal(["No guilds found."], Notes(finder.Owner));
    }

    [Fact]
    public async Task A_member_opening_the_guild_finder_is_told_they_are_already_in_a_guild_when_tapping_found_a_guild()
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(94, "Iron Wolves");
        var finder = OpenFinderFromGuildScreen(bed);
        Assert.True(finder.IsActive);
        // Locked does not mean dead: the button still takes the tap below and answers it with the
        // reason.
        Assert.True(finder.CreateGuildButton!.IsLocked);

        bed.City.Click(finder.CreateGuildButton.Owner);
        // Half a second is enough for the flying text to appear while it can still be found among
        // the live ones.
        bed.City.Seconds(0.5f);
        Assert.Contains("You are already in a guild.", FlyingTexts(bed));
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildEdit), "the founding form opened for a member");
        Assert.True(finder.IsActive);
    }

    /// <summary>
    /// The label follows the guild's policy even for a member: joining with requirements reads
    /// "Join" like an open guild, and only the policy of applying reads "Apply".
    /// </summary>
    [Theory]
    [InlineData((int)JoinPolicy.AnybodyCanJoin, "Join")]
    [InlineData((int)JoinPolicy.AnybodyCanApply, "Apply")]
    [InlineData((int)JoinPolicy.JoinWithRequirements, "Join")]
    public async Task A_member_sees_the_found_guilds_offer_locked_with_the_reason_and_a_tap_joins_nothing(int policy, string label)
    {
        using var bed = await GuildTestbed.InOwnGuildAsync(94, "Iron Wolves");
        var rival = new LocalGuild(95, "Open Gate", 2, 3001, [3001]) { JoinPolicy = policy };
        bed.Backend.World.AddGuild(rival);
        var finder = OpenFinderFromGuildScreen(bed);
        // If guild 95 were not listed, FindIndex would give -1 and the index into Rows would
        // throw, so the test cannot go on with a wrong row.
        var row = finder.Rows[finder.Shown.ToList().FindIndex(r => r.Guild.Id == 95)];
        var join = row.JoinButton!;
        Assert.Equal(label, join.Owner.GetComponentInChildren<Brix.Engine.Ui.Label>()!.Text);
        Assert.True(join.IsLockedBy(LockType.Default));
        // The reason sits on the lock itself, and the same words must fly up after the tap.
        Assert.Equal("You are already in a guild.", join.Owner.GetComponentInChildren<ButtonLock>()!.Reason);

        bed.City.Click(join.Owner);
        bed.City.Seconds(0.5f);
        Assert.Contains("You are already in a guild.", FlyingTexts(bed));
        // Gives a join or an application sent by mistake time to reach the backend before its
        // absence is checked.
        bed.City.Seconds(1);
        Assert.Equal(94, bed.Online.MyGuildModel.GetMyGuild().Id);
        Assert.DoesNotContain(GuildTestbed.PlayerId, rival.MemberIds);
        // Checked beside the membership because of the "Apply" case, where a tap that got through
        // would leave an applicant and not a member.
        Assert.False(rival.HasApplicant(GuildTestbed.PlayerId));
        Assert.True(finder.IsActive);
    }
}
