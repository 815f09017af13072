/*
 * Drives the guild form, its emblem editor, the guild finder and the guild rankings by injected
 * input, and checks them against the local backend's guilds and the player's gems. OpenForm opens
 * the form in its founding or its editing mode, EnterName types a name and ends the edit, and Part
 * finds the objects to click. The founding tests keep hold of the finder, because it has to close
 * once the player is in a guild, even when the form was closed earlier. The order of going
 * offline, relaying commands and clicking decides what each test proves. The last test checks the
 * scroll offset of a ranked list by numbers alone.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>Founding a guild with an emblem, editing it, and the guild rankings, against the local backend by injected input.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildFormTests
{
    /// <summary>
    /// Turns a missing object into an exception that carries its name, so a renamed part fails with
    /// a clear message and not with a null reference at the click.
    /// </summary>
    private static SceneObject Part(Behaviour popup, string name) => popup.Owner.FindDeep(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Opens the form through the popup model and not by a button, so it can be used with or
    /// without the finder on screen. The assert inside means that callers start from an active
    /// popup.
    /// </summary>
    private static GuildEditBehaviour OpenForm(GuildTestbed bed, bool create)
    {
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties { ShowCreate = create });
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildEditBehaviour>(Popup.GuildEdit);
        Assert.True(popup.IsActive);
        return popup;
    }

    /// <summary>
    /// Ends the edit explicitly, as this is what starts the name check, and then waits for the
    /// outcome. The text is read back from the field, so the handler gets what the field really
    /// holds.
    /// </summary>
    private static void EnterName(GuildTestbed bed, EditGuildBehaviour form, string name)
    {
        form.GuildNameInputField!.Text = name;
        form.OnEndEditGuildName(form.GuildNameInputField.Text);
        bed.City.Seconds(0.5f);
    }

    [Fact]
    public async Task The_join_policy_choices_open_inside_the_form_and_cover_nothing_else_in_it()
    {
        using var bed = await GuildTestbed.StartAsync();
        var form = OpenForm(bed, true).Form!;
        form.OnDropDownClicked();
        bed.City.Seconds(0.5f);
        Assert.True(form.DropDownPanel!.ActiveInHierarchy);

        var fields = LayoutChecks.Box(form.Owner.FindDeep("Fields")!);
        // The three choices are looked up under the panel as Choice0 to Choice2. A missing one
        // comes back as null and fails when its box is measured.
        var choices = Enumerable.Range(0, 3).Select(i => form.DropDownPanel.FindDeep("Choice" + i)!).ToList();
        foreach (var choice in choices)
        {
            var (left, bottom, right, top) = LayoutChecks.Box(choice);
            // One unit of slack on each side keeps rounding in the layout from failing the test.
            Assert.True(left >= fields.Left - 1 && right <= fields.Right + 1 && bottom >= fields.Bottom - 1 && top <= fields.Top + 1, choice.Name + " leaves the form's fields");
            LayoutChecks.Apart(choice, form.MinimalStagePanel!);
            LayoutChecks.Apart(choice, form.DescPanel!);
        }

        // Zipping the list with itself shifted by one gives the neighbours: 0 with 1, and 1 with
        // 2.
        Assert.All(choices.Zip(choices.Skip(1)), pair => LayoutChecks.Apart(pair.First, pair.Second));
    }

    [Fact]
    public async Task The_description_counter_follows_the_typing_before_the_edit_ends()
    {
        using var bed = await GuildTestbed.StartAsync();
        var form = OpenForm(bed, true).Form!;
        Assert.Equal("0/300", form.CharactersText!.Text);

        // Setting Text without calling the end-of-edit handler stands for typing that is still
        // going on; the counter and GuildDesc must already follow.
        form.GuildDescInputField!.Text = "Moss";
        Assert.Equal("4/300", form.CharactersText.Text);
        form.GuildDescInputField.Text = "Moss and stone";
        Assert.Equal("14/300", form.CharactersText.Text);
        Assert.Equal("Moss and stone", form.GuildDesc);
    }

    [Fact]
    public async Task A_player_founds_a_guild_with_a_chosen_emblem_then_edits_its_description_and_emblem()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.RelayGuildCommands();
        // The gems have to cover CreatePrice, which the founding deducts further down.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // The finder is kept because founding the guild has to close it, which is checked after
        // the form has gone.
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        Assert.True(finder.CreateGuildButton!.Owner.ActiveSelf);
        var popup = OpenForm(bed, true);
        var form = popup.Form!;
        Assert.True(form.CreateMode);
        Assert.True(form.GuildEmblemIcon!.Fading);

        EnterName(bed, form, "  Moss   Keepers ");
        // Outer blanks are trimmed and runs of blanks inside become one, so the name validated and
        // founded is the tidied one.
        Assert.Equal("Moss Keepers", form.GuildName);
        Assert.Contains("guild:validate_name", bed.Sent);
        Assert.True(form.CanRename);
        Assert.True(form.OkImage!.ActiveSelf);

        bed.City.Click(Part(popup, "EmblemButton"));
        bed.City.Seconds(1.5f);
        var editor = bed.Popup<GuildEmblemEditBehaviour>(Popup.GuildEmblemEdit);
        Assert.True(editor.IsActive);
        // The type of the first shown definition tells which part the grid lists. It starts with
        // symbols and changes to borders after the next click.
        Assert.Equal("symbol", editor.Shown[0].type);
        bed.City.Click(Part(editor, "BorderPart").FindDeep("SelectButton")!);
        Assert.Equal("border", editor.Shown[0].type);
        bed.City.Click(Part(editor, "PartCell2"));
        // Cell numbers start at 0 and follow the order of Shown, so PartCell2 is the entry at
        // index 2.
        var border = editor.Shown[2].def_id;
        Assert.Equal(border, editor.SelectedBorder);
        bed.City.Click(Part(editor, "AcceptButton"));
        bed.City.Seconds(0.5f);
        Assert.False(editor.IsActive);
        Assert.Equal(border, form.EmblemBorderId);
        // No symbol was picked, so accepting the editor hands over the first symbol definition
        // next to the chosen border.
        Assert.Equal(bed.Game.DefinitionsModel.GuildEmblemsDefModel.GetDefinitions().First(r => r.type == "symbol").def_id, form.EmblemSymbolId);

        // The balance is read just before the click, so the difference below is the price of the
        // founding.
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.City.Click(Part(popup, "CreateButton"));
        bed.City.Seconds(1.5f);
        Assert.False(popup.IsActive);
        Assert.Equal(gems - form.CreatePrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        var founded = bed.Backend.World.Guilds.Single(g => g.Name == "Moss Keepers");
        Assert.Equal((form.EmblemSymbolId, border), (founded.EmblemSymbol, founded.EmblemBorder));
        // The background was not chosen either, but the founded guild must still have one.
        Assert.NotEqual(0, founded.EmblemBackground);
        bed.City.Seconds(1);
        Assert.False(finder.IsActive);

        // The client's guild and the backend's guild are separate objects. Both are kept and
        // compared again after the edit, to show that the save reached both sides.
        var mine = bed.Online.MyGuildModel.GetMyGuild();
        Assert.Equal(founded.Id, mine.Id);
        var edit = OpenForm(bed, false);
        Assert.False(edit.Form!.CreateMode);
        Assert.Equal("Moss Keepers", edit.Form.GuildName);
        Assert.True(Part(edit, "SaveButton").ActiveSelf);
        edit.Form.GuildDescInputField!.Text = "We keep the moss green";
        edit.Form.OnEndEditGuildDesc(edit.Form.GuildDescInputField.Text);
        Assert.Equal("22/300", edit.Form.CharactersText!.Text);
        // The background is switched to whichever of the two values the guild does not have, so
        // the save carries a real change whatever the founding picked.
        edit.Form.SetEmblem(founded.EmblemSymbol, founded.EmblemBorder, founded.EmblemBackground == 21 ? 22 : 21);
        bed.City.Click(Part(edit, "SaveButton"));
        bed.City.Seconds(1f);
        Assert.False(edit.IsActive);
        Assert.Equal("We keep the moss green", founded.Description);
        Assert.Equal(founded.EmblemBackground, mine.Emblem.Background);
    }

    /// <summary>
    /// The flag picks the way out while the form waits: false for its close button, true for the
    /// back key.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_founding_whose_verdict_is_held_back_leaves_the_form_closable_by_its_button_or_the_back_key(bool backKey)
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 1000);
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        var popup = OpenForm(bed, true);
        // The name is entered before Offline is set, so the founding click is the step that meets
        // the lost connection.
        EnterName(bed, popup.Form!, "Held Verdict");

        // The founding is paid and reported, but its verdict is held back while the backend cannot be reached.
        bed.RelayGuildCommands();
        bed.Offline = true;
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.City.Click(Part(popup, "CreateButton"));
        bed.City.Seconds(1);
        // The form waits because the founding went out and no verdict has come back. Without this
        // check the test could close a form that was not waiting at all.
        Assert.True(popup.IsWaiting);

        bed.CloseBy(backKey, popup.CloseButton!.Owner);

        bed.City.Seconds(1);
        Assert.False(popup.IsActive);
        // Leaving a waiting form must not bring up the question about discarding changes, even
        // though a name was typed.
        Assert.False(bed.City.Context.PopupModel.IsPopupActive(Popup.ConfirmPopup));
        // Closing the form gives nothing back: the founding is still under way and its price stays
        // paid.
        Assert.Equal(gems - popup.Form!.CreatePrice.Amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        Assert.True(finder.IsActive);
        // The finder under the form must take input again, otherwise the player would be stuck
        // until the verdict arrives.
        Assert.True(finder.IsInteractable);

        // The verdict comes after the form was closed: the player is in the new guild and the finder goes.
        bed.DeliverHeld();
        bed.City.Seconds(2);
        Assert.Equal("Held Verdict", bed.Online.MyGuildModel.GetMyGuild()?.Name);
        Assert.False(finder.IsActive);
    }

    [Fact]
    public async Task The_emblem_grid_marks_the_part_the_preview_shows_whether_a_stepper_or_a_cell_chose_it()
    {
        using var bed = await GuildTestbed.StartAsync();
        var popup = OpenForm(bed, true);
        bed.City.Click(Part(popup, "EmblemButton"));
        bed.City.Seconds(1.5f);
        var editor = bed.Popup<GuildEmblemEditBehaviour>(Popup.GuildEmblemEdit);
        // Returns the indexes of all visible cells that carry the selection mark. Comparing with a
        // one-element array therefore also catches a second mark or a missing one.
        int[] Marked() => editor.Cells.Select((c, i) => (c, i)).Where(x => x.c.Owner.ActiveSelf && x.c.SelectedImage!.Owner.ActiveSelf).Select(x => x.i).ToArray();

        Assert.Equal([0], Marked());
        Assert.Equal(editor.Shown[0].def_id, editor.SelectedSymbol);
        bed.City.Click(Part(editor, "SymbolPart").FindDeep("NextButton")!);
        Assert.Equal([1], Marked());
        Assert.Equal(editor.Shown[1].def_id, editor.SelectedSymbol);
        bed.City.Click(Part(editor, "SymbolPart").FindDeep("PrevButton")!);
        Assert.Equal([0], Marked());
        // The same button was clicked just before, so the guard time has to pass or the second
        // click would be ignored as a double click.
        bed.City.Seconds(ButtonElement.ClickGuardSeconds);
        bed.City.Click(Part(editor, "SymbolPart").FindDeep("PrevButton")!);
        // Stepping back from the first part wraps round to the last one, at Shown.Count - 1.
        Assert.Equal([editor.Shown.Count - 1], Marked());

        bed.City.Click(Part(editor, "BorderPart").FindDeep("SelectButton")!);
        Assert.Equal("border", editor.Shown[0].type);
        // Borders keep a selection of their own: the symbol was on the last part, yet the border
        // grid starts with its first cell marked.
        Assert.Equal([0], Marked());
        bed.City.Click(Part(editor, "PartCell3"));
        Assert.Equal([3], Marked());
        Assert.Equal(editor.Shown[3].def_id, editor.SelectedBorder);
    }

    /// <summary>
    /// Each kind of broken name has its own message: two letters, a forbidden sign (hyphen or
    /// underscore) and blanks alone.
    /// </summary>
    [Theory]
    [InlineData("ab", "GLD088")]
    [InlineData("Moss-Keepers", "GLD086")]
    [InlineData("Moss_Keepers", "GLD086")]
    [InlineData("   ", "GLD089")]
    public async Task A_name_that_breaks_the_rules_is_refused_without_a_post_and_cannot_be_saved(string name, string code)
    {
        using var bed = await GuildTestbed.StartAsync();
        var popup = OpenForm(bed, true);
        EnterName(bed, popup.Form!, name);
        Assert.Equal(popup.Translate(code), popup.Form!.CheckResultText!.Text);
        // The form turns the name down by itself, so no validation request may reach the backend.
        Assert.DoesNotContain("guild:validate_name", bed.Sent);
        Assert.False(popup.Form.CanSave());
        // CreateButton is clicked all the same, to show that the form stays open and no gems are
        // taken.
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        bed.City.Click(Part(popup, "CreateButton"));
        Assert.True(popup.IsActive);
        Assert.Equal(gems, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }

    /// <summary>
    /// The number on the wire joins both settings. Choices 0 and 1 give 1 and 2 without the stage
    /// requirement and 3 and 4 with it; choice 2, invite only, gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(1, true, 4)]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 2)]
    [InlineData(2, true, 5)]
    public async Task The_policy_choice_with_the_stage_requirement_gives_the_wire_policy_and_invite_only_drops_the_requirement(int choice, bool requirement, int wire)
    {
        using var bed = await GuildTestbed.StartAsync();
        var form = OpenForm(bed, true).Form!;
        if (requirement)
        {
            // A fresh form has no requirement, so this call turns it on before the choice is made.
            // For choice 2 it is then the choice itself that has to drop it.
            form.OnRequirementOffClicked();
        }

        form.OnDropDownChanged(choice);
        Assert.Equal(wire, (int)form.JoinPolicy);
        // The handler switches the requirement on and does not toggle it: the case (0, true) calls
        // it twice and still ends at MinimalStage. With choice 2 the call has no effect.
        form.OnRequirementOffClicked();
        Assert.Equal(choice != 2, form.JoinRequirement == JoinRequirement.MinimalStage);
    }

    [Fact]
    public async Task Discarding_changes_asks_first_and_an_unchanged_form_closes_at_once()
    {
        using var bed = await GuildTestbed.StartAsync();
        var popup = OpenForm(bed, true);
        bed.City.Click(Part(popup, "DiscardButton"));
        bed.City.Seconds(0.3f);
        Assert.False(popup.IsActive);

        popup = OpenForm(bed, true);
        // Changing one field is enough for the form to count as changed, so discarding must ask
        // first.
        popup.Form!.OnDropDownChanged(2);
        bed.City.Click(Part(popup, "DiscardButton"));
        bed.City.Seconds(0.5f);
        Assert.True(popup.IsActive);
        Assert.True(bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup).IsActive);
    }

    /// <summary>
    /// Each case pairs the box that is clicked with the list it opens. Both lists have to obey the
    /// same order on back: list first, form second.
    /// </summary>
    [Theory]
    [InlineData("LanguageBox", "LanguagePopup")]
    [InlineData("PolicyBox", "DropDownPanel")]
    public async Task Escape_closes_a_list_opened_over_the_form_and_then_asks_before_a_typed_name_is_thrown_away(string box, string list)
    {
        using var bed = await GuildTestbed.StartAsync();
        var popup = OpenForm(bed, true);
        // The typed name makes the form a changed one, which is why the second press must ask and
        // not close it.
        EnterName(bed, popup.Form!, "Mossbacks");
        bed.City.Click(Part(popup, box));
        bed.City.Seconds(0.5f);
        var shown = Part(popup, list);
        Assert.True(shown.ActiveInHierarchy, list + " did not open");

        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.True(popup.IsActive, "the form closed under " + list);
        Assert.False(shown.ActiveInHierarchy, list + " is still open");
        // Closing the list must leave the typed text alone.
        Assert.Equal("Mossbacks", popup.Form!.GuildNameInputField!.Text);

        // With the list gone, back reaches the form itself, which stays open under the
        // confirmation.
        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.True(popup.IsActive, "the form closed without asking");
        Assert.True(bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup).IsActive);
    }

    [Fact]
    public async Task Escape_closes_the_finder_s_language_list_before_the_finder()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        // The finder follows the same rule as the form: back takes the list on top and leaves the
        // popup below it open.
        var finder = bed.Popup<GuildFindBehaviour>(Popup.GuildFind);
        bed.City.Click(Part(finder, "LanguageButton"));
        bed.City.Seconds(0.5f);
        Assert.True(finder.LanguagePopup!.Owner.ActiveInHierarchy);

        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1);
        Assert.False(finder.LanguagePopup.Owner.ActiveInHierarchy);
        Assert.True(finder.IsActive, "the finder closed under its language list");
    }

    [Fact]
    public async Task The_rankings_list_guilds_by_the_shown_tab_s_measure_and_pin_an_unlisted_own_guild()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildLeaderBoard, new ScreenProperties());
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildLeaderBoardPopup>(Popup.GuildLeaderBoard);
        var level = popup.Tabs[0];
        // The level tab is the one shown at first, so opening the popup is enough to send its
        // request.
        Assert.Contains("query/guild-level-leaderboard", bed.Sent);
        Assert.Equal(bed.Backend.World.Guilds.Count, level.Entries.Count);
        Assert.Equal("1.", level.Rows[0].RankText!.Text);
        Assert.True(level.Rows[0].MedalImage!.Owner.ActiveSelf);
        Assert.False(level.Rows[3].MedalImage!.Owner.ActiveSelf);
        Assert.False(level.MyRow!.Owner.ActiveSelf);

        bed.City.Click(Part(popup, "TabButton2"));
        bed.City.Seconds(0.5f);
        var dungeon = popup.Tabs[2];
        Assert.True(dungeon.Owner.ActiveSelf);
        Assert.False(level.Owner.ActiveSelf);
        var bosses = dungeon.Entries.Select(e => e.Guild!.DungeonBoss).ToList();
        // The list is compared with a sorted copy of itself. Guilds at the same boss cannot make
        // this fail, as equal values look alike in either order.
        Assert.Equal(bosses.OrderByDescending(b => b), bosses);
        Assert.Equal(bosses[0].ToString(System.Globalization.CultureInfo.InvariantCulture), dungeon.Rows[0].ValueText!.Text);
    }

    [Fact]
    public async Task Rankings_without_the_game_server_say_so_fill_in_when_a_tab_is_shown_again_and_an_empty_ranking_says_nobody_is_ranked()
    {
        using var bed = await GuildTestbed.StartAsync();
        // The connection is cut before the popup opens, so the first download of the tab fails.
        bed.Offline = true;
        var popup = bed.OpenPopup<GuildLeaderBoardPopup>(Popup.GuildLeaderBoard, 1.5f);
        var level = popup.Tabs[0];
        Assert.Empty(level.Entries);
        Assert.True(level.EmptyNote!.IsShown);
        Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", level.EmptyNote.Text);
        // The failed download must end the wait, so that showing the tab again can start a new
        // one.
        Assert.False(level.WaitingForDownload);

        // Back online, showing the tab again reads it: the rows replace the note.
        bed.Offline = false;
        // Tab 0 is already on show, so the test goes to another tab and comes back to make it read
        // again.
        bed.City.Click(Part(popup, "TabButton1"));
        bed.City.Seconds(0.5f);
        bed.City.Click(Part(popup, "TabButton0"));
        bed.City.Seconds(0.5f);
        Assert.Equal(bed.Backend.World.Guilds.Count, level.Entries.Count);
        Assert.False(level.EmptyNote.IsShown);

        // Tab 2 has not been shown yet, so its first reading is a successful answer with no
        // guilds. That must give a different note from the one for a lost connection.
        bed.Backend.World.ReplaceGuilds([]);
        bed.City.Click(Part(popup, "TabButton2"));
        bed.City.Seconds(0.5f);
        var dungeon = popup.Tabs[2];
        Assert.Empty(dungeon.Entries);
        Assert.True(dungeon.EmptyNote!.IsShown);
        Assert.Equal("No guild is ranked yet.", dungeon.EmptyNote.Text);
    }

    [Fact]
    public async Task A_far_down_guild_of_the_rankings_is_reached_by_dragging_and_its_tap_opens_that_guild()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        for (var i = 0; i < 30; i++)
        {
            // Levels fall by one every four guilds, from 9 for the first rival to 2 for the last,
            // so they all rank below the own guild at level 10. Each rival has one member, who
            // also leads it.
            bed.Backend.World.AddGuild(new LocalGuild(200 + i, "Rival " + (i + 2), 9 - (i / 4), 3000 + i, [3000 + i]));
        }

        // The own guild leads the levels, so its list opens at the top and the rivals run below it.
        var hq = bed.OpenOwnHeadquarters(new LocalGuild(90, "Top Keep", 10, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]));
        bed.City.Click(hq.LeaderBoardButton!.Owner);
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildLeaderBoardPopup>(Popup.GuildLeaderBoard);
        var level = popup.Tabs[0];
        Assert.Equal(bed.Backend.World.Guilds.Count, level.Entries.Count);
        // The 30 rivals and the own guild make at least 31 entries, so rank 25 exists.
        Assert.True(level.Entries.Count > 30);
        Assert.Contains(level.Rows, r => r.IsMyGuild && r.RankText!.Text == "1.");
        Assert.False(level.MyRow!.Owner.ActiveSelf);

        var list = level.ScrollWidget!.Owner;
        var centre = bed.City.ScreenPoint(list);
        GuildLeaderBoardRowBehaviour? far = null;
        // Drags 300 units at a time and stops as soon as the wanted row is found. The limit of 15
        // makes a list that does not scroll fail at the assert and not loop for ever.
        for (var i = 0; i < 15 && far == null; i++)
        {
            bed.City.Drag(centre + new System.Numerics.Vector2(0, 150), centre - new System.Numerics.Vector2(0, 150));
            bed.City.Seconds(1);
            bed.City.Host.Refresh();
            // The row must lie wholly inside the list's box, as a row cut off at the edge could be
            // clicked outside the visible part.
            far = level.Rows.FirstOrDefault(r => r.Data is { Rank: 25 } && LayoutChecks.Box(r.Owner).Bottom >= LayoutChecks.Box(list).Bottom && LayoutChecks.Box(r.Owner).Top <= LayoutChecks.Box(list).Top);
        }

        Assert.NotNull(far);
        Assert.Equal("25.", far.RankText!.Text);
        // The guild is taken from the row before the tap, so the headquarters are compared with
        // what was shown at that moment.
        var rival = far.Data!.Guild!;
        bed.City.Click(far.Owner);
        bed.City.Seconds(1.5f);
        var shown = bed.Popup<GuildHeadquartersBehaviour>(Popup.GuildHeadquarters);
        Assert.True(shown.IsActive);
        Assert.Equal(rival.Id, ((GuildHeadquartersBehaviour.GuildHeadquartersProperties)shown.GetOpenProperties()!).GuildData!.Id);
    }

    /// <summary>
    /// The arguments are the own row's index from 0, the number of rows and the expected first row.
    /// Index 9 of 50 starts at 9 - 2 = 7. Index 7 of 8 would start at 5 but is held at 2, where the
    /// last six rows fill the window. Five rows are fewer than a window, so index 3 gives 0, as do
    /// index 0 and -1.
    /// </summary>
    [Theory]
    [InlineData(9, 50, 7)]
    [InlineData(0, 50, 0)]
    [InlineData(7, 8, 2)]
    [InlineData(-1, 30, 0)]
    [InlineData(3, 5, 0)]
    public void The_list_starts_two_rows_above_the_own_row_within_the_last_full_window(int own, int count, int offset) =>
        Assert.Equal(offset, RankedListWindow.Offset(own, count));
}
