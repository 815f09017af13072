/*
 * Checks the arena's popups by opening them on a demo arena and reading the parts they show. A
 * test builds an ArenaTestbed, whose arguments choose the division, whether the arena is open and
 * what has been prepared, then presses a button or calls PopupModel, steps time with Seconds and
 * fetches the popup. The presses of a test share that bed, so its query and post records add up
 * from step to step and later counts depend on earlier presses. The rules for the ranking's offset
 * and for inactive days are tested as plain static calls without a bed.
 */
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Arena;

/// <summary>The arena's ranking, leagues and news panel, opened by presses on the arena screen.</summary>
[Collection(ScreensCollection.Name)]
public sealed class ArenaPopupsTests
{
    /// <summary>
    /// Runs the same measurements on two popups: joined opens from the arena's own button with a
    /// flag drawn wide, unjoined opens straight through PopupModel with the flags narrow. Both
    /// widths are thereby measured against the real fonts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_league_name_stands_on_one_line_inside_its_flag_and_the_flags_inside_the_popup(bool joined)
    {
        using var fonts = new RealFonts();
        using var bed = new ArenaTestbed(open: joined);
        bed.Bed.Host.TextMeasurer = fonts.Measurer();
        if (joined)
        {
            bed.Bed.Click(bed.Bed.Find("LeaguesButton"));
        }
        else
        {
            bed.Context.PopupModel.OpenPopup(Popup.ArenaLeagues, new ArenaLeaguesProperties { Arena = bed.Multiplayer.ArenaModel.Arena, FromPrefab = true });
        }

        bed.Bed.Seconds(1);
        var popup = bed.Popup<ArenaLeaguesBehaviour>(Popup.ArenaLeagues);
        var flags = Enum.GetValues<QuillMoor.Game.ArenaLeague>().Select(l => popup.Flag(l)!).ToList();
        // Guards the cases themselves: a wide flag must be there when joined and absent when not,
        // otherwise the loop below would measure the same look twice.
        Assert.Equal(joined, flags.Exists(f => f.Owner.Rect!.SizeDelta.X == LeagueFlagBehaviour.WideWidth));
        foreach (var flag in flags)
        {
            var name = flag.DivisionNameText!;
            name.Text = name.Text;
            var layout = name.Layout;
            var box = name.RectTransform.LocalRect;
            // A name passes with one line, a font size of at least 24 and both sides inside its
            // box, so text that fits because it was shrunk to 20 still fails. The 0.01 absorbs
            // float rounding.
            Assert.True(layout.Lines.Count == 1 && layout.FontSize >= 24 && layout.Width <= box.Width + 0.01f && layout.Height <= box.Height + 0.01f,
                $"\"{name.Text}\": {layout.Lines.Count} lines at {layout.FontSize} take {layout.Width}x{layout.Height} of {box.Width}x{box.Height}");
        }

        var row = popup.FlagsLayout!;
        // n flags have n - 1 gaps between them: three flags 100 wide with a spacing of 10 would
        // need 300 + 20 = 320.
        var used = flags.Sum(f => f.Owner.Rect!.SizeDelta.X) + (row.Spacing * (flags.Count - 1));
        Assert.True(used <= row.Owner.Rect!.LocalRect.Width, $"the flags take {used} of the row's {row.Owner.Rect.LocalRect.Width}");
    }

    /// <summary>
    /// The first number is the own row's index less two, the second the row count. 7 of 30 stands
    /// as it is, -2 and -1 rise to 0, and 27 of 30 falls back to 24, which leaves six rows from the
    /// offset to the end. A list of four is shorter than that, so 3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(9 - 2, 30, 7)]
    [InlineData(0 - 2, 30, 0)]
    [InlineData(1 - 2, 30, 0)]
    [InlineData(29 - 2, 30, 24)]
    [InlineData(3, 4, 0)]
    public void The_ranking_starts_two_rows_above_the_own_row_within_the_list(int wished, int count, int first) =>
        Assert.Equal(first, ArenaLeaderBoardPopup.ClampOffset(wished, count));

    /// <summary>
    /// Follows one ranking popup through four presses: open it, show the tab again, press the own
    /// row, press another row. The order matters to the query counts, which run over the whole
    /// test.
    /// </summary>
    [Fact]
    public void The_ranking_shows_the_own_row_third_and_opens_the_details_of_others_only()
    {
        using var bed = new ArenaTestbed(ArenaDemo.RatingDivision);
        bed.Bed.Click(bed.Bed.Find("LeaderBoardButton"));
        bed.Bed.Seconds(1);
        var popup = bed.Popup<ArenaLeaderBoardPopup>(Popup.ArenaLeaderBoard);
        Assert.Equal(31, popup.Rows.Count);
        Assert.Equal(0, popup.TabsElement!.CurrentTab);
        Assert.True(popup.GlobalTab!.IsActive && popup.GlobalTab.Owner.ActiveInHierarchy);
        Assert.Equal(1, bed.Queries(ArenaChallengersGetRequest.ApiId));

        // Showing the page again reads the ranking again.
        bed.Bed.Click(bed.Bed.Find("GlobalTabButton"));
        bed.Bed.Seconds(1);
        Assert.Equal(2, bed.Queries(ArenaChallengersGetRequest.ApiId));
        Assert.Equal(31, popup.Rows.Count);
        // The list starts two rows above the own one, so the own row sits in the third cell, index
        // 2. This holds while the own row is far enough from both ends; near either end the offset
        // is clamped and the index shifts.
        var own = popup.Cells[2];
        Assert.True(own.IsMe);
        Assert.True(own.BgImage!.Owner.ActiveSelf);
        Assert.Equal(own.Data!.Rank + ".", own.RankText!.Text);
        Assert.Equal("1790", own.MaxFloorValueText!.Text);
        // Takes inactive cells in as well, so a highlight left on an unused cell would fail here;
        // the caption colours below are compared on active cells alone.
        Assert.All(popup.Cells.Where(c => c != own), c => Assert.False(c.BgImage!.Owner.ActiveSelf));

        // The gold caption stays on the dark plates; the own cream row takes the dark ink, as its other texts do.
        Assert.Equal(ScreenKit.TextDark, own.RatingCaptionText!.Colour);
        Assert.All(popup.Cells.Where(c => c != own && c.Owner.ActiveSelf), c => Assert.Equal(ScreenKit.TextGold, c.RatingCaptionText!.Colour));

        bed.Bed.Click(own.Owner);
        bed.Bed.Seconds(1);
        // A popup that should stay shut is looked for after a full second, the same time the other
        // row's popup gets to open below.
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.PlayerDetail));

        var other = popup.Cells[0];
        bed.Bed.Click(other.Owner);
        bed.Bed.Seconds(1);
        var detail = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
        Assert.True(detail.IsActive);
        Assert.Equal(other.Data!.Player!.Id, detail.Player!.Id);
        // The ranking opens the details without the arena defence, in contrast to a press on a
        // player's row in the arena list, which sets this flag.
        Assert.False(((PlayerDetailBehaviour.OpenProperties)detail.GetOpenProperties()!).ShowDefenseArenaSquad);
        // Still two: opening a player's details must not read the ranking a third time.
        Assert.Equal(2, bed.Queries(ArenaChallengersGetRequest.ApiId));
    }

    /// <summary>
    /// The bed's default player is in Bronze V, so the bronze flag is the marked one: wide, with
    /// the division's name and its numeral. The gold flag serves as the sample of an unmarked
    /// league: narrow, scaled down, with the plain league name.
    /// </summary>
    [Fact]
    public void The_leagues_mark_the_players_division_and_its_season_chest_and_count_down_the_season()
    {
        using var bed = new ArenaTestbed();
        bed.Bed.Click(bed.Bed.Find("LeaguesButton"));
        // A tenth of a second is too short for anything that first runs after a whole second, so
        // the countdown text must be filled as the popup opens.
        bed.Bed.Seconds(0.1f);
        var popup = bed.Popup<ArenaLeaguesBehaviour>(Popup.ArenaLeagues);
        Assert.False(string.IsNullOrEmpty(popup.EndsText!.Text));
        bed.Bed.Seconds(1);
        Assert.Equal(LeagueFlagBehaviour.WideWidth, popup.BronzeFlag!.Owner.Rect!.SizeDelta.X);
        Assert.Equal("Bronze V", popup.BronzeFlag.DivisionNameText!.Text);
        Assert.True(popup.BronzeFlag.NumberImage!.Owner.ActiveSelf);
        Assert.Equal(LeagueFlagBehaviour.NarrowWidth, popup.GoldFlag!.Owner.Rect!.SizeDelta.X);
        Assert.Equal("Gold League", popup.GoldFlag.DivisionNameText!.Text);
        Assert.False(popup.GoldFlag.NumberImage!.Owner.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(0.8f, 0.6f, 1), popup.GoldFlag.FlagImage!.Owner.Transform.LocalScale);
        Assert.True(popup.ArrowPanelPanel1!.ActiveSelf);
        Assert.Equal(55, popup.DescriptionPanel!.Transform.LocalPosition.X);
        Assert.True(popup.ArenaChestBehaviour!.Owner.ActiveSelf);
        Assert.True(popup.FlagsLayout!.Enabled);

        // The chest's description box ends above the season countdown's caption.
        bed.Bed.Host.Refresh();
        // Corner 0 is the lower left and corner 1 the upper left, with Y growing upwards, so the
        // box's bottom edge is compared with the caption's top edge. Touching edges pass.
        var box = popup.DescriptionPanel.FindDeep("Description")!.Rect!.GetWorldCorners();
        var caption = popup.DescriptionPanel.FindDeep("EndsCaption")!.Rect!.GetWorldCorners();
        Assert.True(box[0].Y >= caption[1].Y, "the description covers the countdown caption");

        // One flag switched to a league and back has exactly its wide look again.
        var definitions = bed.Game.DefinitionsModel;
        var bronze = definitions.ArenaLeaguesDefModel.GetDefinition(1, false, true)!;
        // Passing null for the division gives the narrow look, whose image scale (0.8, 0.6) is 0.8
        // times the wide (1, 0.75). The exact values are compared after the way back, so a scale
        // that was multiplied in place and not restored would show.
        popup.BronzeFlag.SetData(bronze, null);
        popup.BronzeFlag.SetData(bronze, bed.Records.Division);
        Assert.Equal(LeagueFlagBehaviour.WideWidth, popup.BronzeFlag.Owner.Rect.SizeDelta.X);
        Assert.Equal(new System.Numerics.Vector3(1, 0.75f, 1), popup.BronzeFlag.FlagImage!.Owner.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, popup.BronzeFlag.RankImage!.Owner.Transform.LocalScale);
    }

    /// <summary>
    /// With open: false the popup is opened through PopupModel instead of a button. No league may
    /// be marked then, so the loop goes over the whole enum and not over one sample.
    /// </summary>
    [Fact]
    public void Before_joining_the_leagues_show_no_division_and_no_chest()
    {
        using var bed = new ArenaTestbed(open: false);
        bed.Context.PopupModel.OpenPopup(Popup.ArenaLeagues, new ArenaLeaguesProperties { Arena = bed.Multiplayer.ArenaModel.Arena, FromPrefab = true });
        bed.Bed.Seconds(1);
        var popup = bed.Popup<ArenaLeaguesBehaviour>(Popup.ArenaLeagues);
        foreach (var league in Enum.GetValues<QuillMoor.Game.ArenaLeague>())
        {
            Assert.Equal(LeagueFlagBehaviour.NarrowWidth, popup.Flag(league)!.Owner.Rect!.SizeDelta.X);
        }

        Assert.False(popup.ArenaChestBehaviour!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Days are the seconds divided by 86400 and rounded up: one second gives 1, exactly a day
    /// stays 1, 86401 gives 2. Zero gives 0, and so does a last visit 50 seconds ahead of now.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(0, 0)]
    [InlineData(-50, 0)]
    public void Inactivity_counts_whole_days_rounded_up(int seconds, int days)
    {
        // The present is passed in as a fixed UTC value, so the result does not hang on the
        // machine's clock. The invariant culture keeps the separators of the text from following
        // the machine's settings.
        var now = new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal(days, ArenaInfoPopup.InactiveDays(now.AddSeconds(-seconds).ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture), now));
    }

    /// <summary>
    /// Walks the order chest, claim, division message. Both panels belong to one info popup:
    /// ChestPanel stands alone until the claim, MovementPanel alone after it.
    /// </summary>
    [Fact]
    public void After_a_seasons_end_the_waiting_chest_comes_first_and_the_division_is_told_after_its_claim()
    {
        using var bed = new ArenaTestbed(prepare: ArenaDemo.SeasonEnd);
        var info = bed.Arena.InfoPopup!;
        Assert.True(info.ChestPanel!.ActiveSelf);
        Assert.False(info.MovementPanel!.ActiveSelf);
        Assert.Equal("Bronze V season chest", info.ChestTitleText!.Text);

        // The chest waits for its claim: closing does nothing, and the back key neither puts it away nor leaves the arena.
        info.OnCloseInfoClicked();
        Assert.True(info.ChestPanel.ActiveSelf);
        bed.Bed.Host.Input.PressBack();
        bed.Bed.Seconds(1);
        Assert.True(info.ChestPanel.ActiveSelf);
        Assert.True(bed.Arena.IsActive, "the back key left the arena with its season chest unclaimed");

        info.OnOpenChestClicked();
        bed.Bed.Seconds(1);
        // Raises the chest popup's claim event directly instead of pressing its button; the loop
        // argument marks the claim as the arena's.
        bed.Context.EventAggregator.Trigger(new ChestPopup.ChestClaimClickedEvent(CoreLoop.Arena));
        bed.Bed.Seconds(0.5f);

        // Both sides of the claim are checked: the stored player record must say claimed, and the
        // popup must have moved on from the chest to the division.
        Assert.True(bed.Game.ArenaPlayerModel.GetData().GetArenaPlayer(DemoArenaRecords.ArenaDefId)!.ChestClaimed);
        Assert.False(info.ChestPanel.ActiveSelf);
        Assert.True(info.MovementPanel.ActiveSelf);
        Assert.Equal("You are now in", info.YouAreNowText!.Text);
        Assert.StartsWith("Bronze V", info.DivisionNameText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The close button and the back key must end the message alike: it hides, the arena stays and
    /// the backend gets one report.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_promotion_is_told_once_and_reported_seen_when_the_player_moves_on(bool backKey)
    {
        using var bed = new ArenaTestbed(prepare: ArenaDemo.Promotion);
        var info = bed.Arena.InfoPopup!;
        Assert.True(info.IsMessageShown);
        Assert.True(info.MovementPanel!.ActiveSelf);
        Assert.False(info.ChestPanel!.ActiveSelf);
        Assert.Equal("Promoted! You are now in", info.YouAreNowText!.Text);
        Assert.StartsWith("Bronze V", info.DivisionNameText!.Text, StringComparison.Ordinal);
        Assert.Equal(string.Empty, info.InactiveText!.Text);
        Assert.True(info.ArenaRank!.Owner.ActiveSelf);
        // The model's movement already reads NOT_CHANGED while the message still stands, but the
        // backend has not been told yet. The report waits until the player moves on.
        Assert.Equal(ArenaMovement.NOT_CHANGED, bed.Multiplayer.ArenaModel.Movement!.Direction);
        Assert.DoesNotContain(bed.Backend.Posts, p => p is ArenaMovementSeenPostRequest);

        if (backKey)
        {
            bed.Bed.Host.Input.PressBack();
        }
        else
        {
            bed.Bed.Click(info.Owner.FindDeep("CloseButton")!);
        }

        bed.Bed.Seconds(0.5f);
        Assert.False(info.IsMessageShown);
        Assert.False(info.Owner.ActiveSelf);
        Assert.True(bed.Arena.IsActive, "moving on from the message left the arena");
        // Assert.Single fails on none as well as on two, so the report must go out exactly once.
        var seen = Assert.Single(bed.Backend.Posts.OfType<ArenaMovementSeenPostRequest>());
        Assert.Equal("2026-12-27T10:00:00Z", seen.CreatedAt);
        Assert.Equal(DemoArenaRecords.ArenaDefId, seen.ArenaDefId);
    }

    /// <summary>
    /// Covers three presses on one bed: the own row's defence button, the own row itself and
    /// another player's row.
    /// </summary>
    [Fact]
    public void The_own_rows_defence_button_sets_the_defence_squad_and_another_row_opens_its_player()
    {
        using var bed = new ArenaTestbed();
        bed.Bed.Seconds(2);
        var own = bed.Cell(r => r.IsMe);
        Assert.True(own.MyPanel!.DefenseButton!.Owner.ActiveSelf);
        Assert.False(own.FightPanel!.Owner.ActiveSelf);
        bed.Bed.Click(own.MyPanel.DefenseButton.Owner);
        bed.Bed.Seconds(1);
        var selection = bed.Arena.SquadSelectionProperties!;
        Assert.Equal(QuillMoor.Game.FightLoop.Arena, selection.FightLoop);
        Assert.Equal(Brix.Client.Screens.Squads.ButtonsType.Campaign, selection.ShowFightButtons);
        Assert.True(selection.DisableSkipButton);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.SquadSelection));

        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0].InstId;
        var slots = QuillMoor.Game.SquadSlotRows.GetSquadSlots(bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel, QuillMoor.Game.ArenaModel.DefenseSquadId);
        // Plays the player's choice by firing the selection's signal, with a hero in the first
        // slot and HeroInstId 0 in the second for a place left empty.
        selection.SignalSquadChosen.Dispatch([new QuillMoor.Game.SquadSlotData { HeroInstId = hero, SlotDefId = slots[0].def_id }, new QuillMoor.Game.SquadSlotData { HeroInstId = 0, SlotDefId = slots[1].def_id }], true);
        bed.Bed.Seconds(1);
        var stored = bed.Game.SquadsModel.GetSquadData(bed.Game.ArenaModel.SquadDefId(QuillMoor.Game.ArenaModel.DefenseSquadId));
        // The filter drops null entries and zero ids, so the one chosen hero must be what remains.
        Assert.Equal([hero], stored.OfType<QuillMoor.Game.SquadSlotData>().Select(s => s.HeroInstId).Where(id => id != 0));
        // An open selection would lie over the rows pressed next.
        bed.Context.PopupModel.CloseAllPopups();
        bed.Bed.Seconds(1);

        // The own row opens nothing; another player's row opens the details with the arena's defence offered.
        bed.Bed.Click(own.Owner);
        bed.Bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.PlayerDetail));
        var other = bed.Cell(r => r.SegmentPlayer != null && !r.IsMe);
        // The press aims at the name because the row also holds a fight button, which leads to the
        // attack instead.
        bed.Bed.Click(other.FightPanel!.PlayerNameText!.Owner);
        bed.Bed.Seconds(1);
        var detail = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
        Assert.Equal(other.Row!.SegmentPlayer!.PlayerId, detail.Player!.Id);
        Assert.True(((PlayerDetailBehaviour.OpenProperties)detail.GetOpenProperties()!).ShowDefenseArenaSquad);

        // The flag reads the arena defence squad, not the campaign squad: its heroes stand in their places, their power summed.
        var asked = bed.Backend.Queries.Last(q => q.StartsWith(ArenaOffenseSquadGetRequest.ApiId, StringComparison.Ordinal));
        Assert.Contains("opponent_id=" + detail.Player.Id, asked, StringComparison.Ordinal);
        Assert.Contains("arena_id=" + bed.Multiplayer.ArenaModel.ArenaDefId, asked, StringComparison.Ordinal);
        Assert.DoesNotContain(bed.Backend.Queries, q => q.StartsWith(PlayerSquadGetRequest.ApiId, StringComparison.Ordinal));
        Assert.False(detail.LoadingAnimation!.ActiveSelf);
        Assert.True(detail.PowerPanel!.ActiveSelf);
        Assert.NotEmpty(detail.SquadHeroes);
        // The expected sum goes through the same kind of formatting as the label, so the check is
        // about which heroes are counted and not about how a number is written.
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(detail.SquadHeroes.Sum(h => h.Power)), detail.PowerText!.Text);
        // Equal counts mean that no hero lacks a slot and no further slot holds an icon.
        Assert.Equal(detail.SquadHeroes.Count, detail.SquadSlots.Count(s => s.GetComponentInChildren<Brix.Client.Screens.Heroes.HeroIcon>() != null));
    }
}
