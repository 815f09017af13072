/*
 * Plays the arena from the home screen against a local backend and checks both what the screen
 * shows and what the backend was sent. A test starts ArenaGame, opens the arena loop and waits for
 * the segment's rows; the attack tests then go through the enemy squad popup to the squad choice.
 * Waiting normally goes through Until; while a backend answer is held, Ticked and TickWhile drive
 * the frames instead, so ToSquadChoice takes its way of waiting as a parameter. StartFightEvent
 * brings the server's outcome, against which rewards, popups and claims are compared.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Client.App;
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.App;
using Brix.Engine.Core;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;
using QuillMoor.Online;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.Screens.Arena;

/// <summary>The arena screen of the whole game against the local backend, driven by clicks.</summary>
[Collection("Shell")]
public sealed class ArenaScreenTests
{
    /// <summary>
    /// The arguments are the own row's index, the row count and the lines in view. Row 10 of 20
    /// with 8 lines opens at 10 - 4 = 6; row 3 would open below zero and is held at 0; row 18 would
    /// open at 14 and is held at 13. Three rows fit into eight lines, so they stay at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 8, 0)]
    [InlineData(18, 20, 8, 13)]
    [InlineData(10, 20, 8, 6)]
    [InlineData(0, 3, 8, 0)]
    public void The_list_opens_with_the_own_row_mid_view_and_never_past_the_end(int own, int rows, int lines, int first) =>
        Assert.Equal(first, ArenaBehaviour.FirstShownRow(own, rows, lines));

    /// <summary>
    /// Takes one attack from joining to the next attack's squad choice, once skipping the replay
    /// and once watching it to its end. Who wins is left to the backend, so the later checks follow
    /// OffenseWon instead of expecting a victory.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_new_player_joins_attacks_a_real_opponent_with_a_chosen_squad_and_claims_the_servers_outcome(bool skipped)
    {
        await using var run = await ArenaGame.StartAsync();
        var (backend, shell) = (run.Backend, run.Shell);

        var game = shell.App.GetContext<GameContext>();
        var presentation = shell.App.GetContext<PresentationContext>();
        CollectHeroes(game, backend, 5);
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.ArenaTicket, 3);
        Assert.True(Brix.Client.Screens.City.CityScene.HasScreen(shell.Host, CoreLoop.Arena));

        presentation.CoreLoopModel.OpenLoop(CoreLoop.Arena, null);
        var arena = await Find<ArenaBehaviour>(shell);
        // Reward rows have no SegmentPlayer, so counting the rows that do tells when the whole
        // segment has arrived. The arena must also take input again before anything is clicked.
        await Until(shell, () => arena.Rows.Count(r => r.SegmentPlayer != null) == LocalArena.SegmentSize && arena.IsInteractable);

        // A new account's progress has no player record: the signed-in id is the player's, so the own row is found.
        Assert.Equal(game.Session.playerId, game.PlayerModel.GetPlayerId());

        // Joined first, then the segment: the player's own row among real opponents, with sector reward rows.
        var requests = backend.Requests.ToList();
        var join = requests.FindIndex(r => r.Route == "command" && r.Body.Contains("arena:join", StringComparison.Ordinal));
        // FindIndex gives -1 for a request that was not sent. A missing join falls below 0, and a
        // missing segment request makes the upper bound -1, so the range check demands both
        // requests as well as their order.
        Assert.InRange(join, 0, requests.FindIndex(r => r.PathAndQuery.Contains("arena-my-segment", StringComparison.Ordinal)));
        Assert.Single(arena.Rows, r => r.IsMe);
        Assert.Contains(arena.Rows, r => r.Rewards != null);
        Assert.False(arena.ErrorText!.Owner.ActiveInHierarchy);

        // The new player's row is the segment's last; the list moves to it once the loading pause is over.
        var ownCell = await Until(shell, () => Cells(shell).FirstOrDefault(c => c.Row is { IsMe: true }));
        // A scroll may be running or still scheduled, and either would move the rows under a later
        // click; both flags must be off and the own row in view. The second function builds the
        // text shown if the wait runs out.
        await Until(shell, () => arena.ScrollWidget!.ScrollRectScroller is { IsAutoScroll: false, IsAutoScrollingScheduled: false } && InView(shell, arena, ownCell.Owner),
            () => $"own row at {ownCell.Owner.Rect!.GetWorldCorners()[0]}, list view {string.Join(" ", arena.ScrollWidget!.ScrollRectView!.ViewRect.GetWorldCorners())}");

        // An opponent near the own row, in view: a row scrolled out of the list's view takes no click.
        var cell = await Until(shell, () => Cells(shell).FirstOrDefault(c => c.Row is { IsMe: false, SegmentPlayer: not null } && c.FightPanel!.FightButton!.Owner.ActiveInHierarchy && InView(shell, arena, c.Owner)));
        Assert.All(Cells(shell).Where(c => c.Row is { IsMe: true }), c => Assert.False(c.FightPanel!.Owner.ActiveSelf));
        var opponent = cell.Row!.SegmentPlayer!;
        var panel = cell.FightPanel!;
        // The position must have come to rest, since a click goes to where the button is at that
        // moment.
        await Settled(shell, panel.FightButton!.Owner);

        // Rank, name, power, score and the fight button sit side by side; none hides another.
        shell.Host.Refresh();
        // A division counts either badges or a rating, and the panel that is active decides which
        // text stands in the score column.
        var score = panel.BadgesPanel!.ActiveSelf ? panel.BadgesText! : panel.EloText!;
        var columns = new[] { panel.OrderText!.Owner, panel.PlayerNameText!.Owner, panel.PowerText!.Owner, score.Owner, panel.FightButton.Owner }.Select(o => o.Rect!.GetWorldCorners()).ToList();
        Assert.All(columns.Zip(columns.Skip(1)), pair => Assert.True(pair.First[2].X <= pair.Second[0].X, "columns overlap"));
        Assert.False(string.IsNullOrEmpty(score.Text));
        // The backend's opponent shows with its avatar and its rank as a place, "N.".
        Assert.Equal(opponent.Rank + ".", panel.OrderText.Text);
        Assert.True(panel.PlayerIcon!.Owner.ActiveInHierarchy);
        Assert.Equal(opponent.Player!.Id, panel.PlayerIcon.Data!.Id);
        Click(shell, panel.FightButton.Owner);
        // Pressed twice in a row on purpose: the impatient second press must not send a second
        // squad query, which the Assert.Single below counts.
        Click(shell, panel.FightButton.Owner);
        await Until(shell, () => backend.Requests.Any(r => r.PathAndQuery.Contains("arena-defense-squad", StringComparison.Ordinal)));
        // The opponent's defence shows first, with the ticket price of the attack; its button leads to the squad choice.
        var enemy = await Until(shell, () => Active<EnemySquadPopup>(shell));
        Assert.Single(backend.Requests, r => r.PathAndQuery.Contains("arena-defense-squad", StringComparison.Ordinal));
        var fights = shell.Find<ArenaFightPlayerBehaviour>()!;
        // The popup must hold the very properties object the fight behaviour keeps, not an equal
        // one.
        Assert.Same(fights.EnemySquad, enemy.Properties);
        Assert.Equal(FightLoop.Arena, enemy.Properties!.FightLoop);
        Assert.Equal(opponent.Player!.Name, enemy.Properties.Title);
        Assert.NotEmpty(enemy.Properties.FightTeam!.Squads[0].HeroDatas);
        Assert.Contains(enemy.SquadSlots, s => s.Owner.ActiveInHierarchy && s.HeroData != null);
        await Until(shell, () => enemy.SelectSquadButton is { Interactable: true });
        Click(shell, enemy.SelectSquadButton!.Owner);
        var selection = await Until(shell, () => Active<SquadSelectionBehaviour>(shell));
        Assert.True(selection.IsActive);
        Assert.Equal(FightLoop.Arena, enemy.SelectionProperties!.FightLoop);
        Assert.Equal(ButtonsType.FightWithCost, enemy.SelectionProperties.ShowFightButtons);
        Assert.Equal(Price.GetCurrencyPrice(GameCurrencyId.ArenaTicket, 1), enemy.SelectionProperties.Price);
        Assert.Equal(opponent.Id, fights.ChosenOpponent!.Id);

        // The player puts heroes into the squad's places and fights.
        var tickets = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket);
        // Tickets and coins are noted before the attack, because the later checks compare
        // differences and not fixed amounts.
        var coins = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1);
        var started = new List<ArenaStartFightData>();
        var online = shell.App.GetContext<MultiplayerContext>();
        // Registered before the fight is sent, so the event cannot pass unheard. The list gives
        // the test the server's fight data, which the rest of the test is measured by.
        online.EventAggregator.Register<QuillMoor.Online.ArenaModel.StartFightEvent>(e => started.Add(e.FightData));
        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5))
        {
            // Asks for the next free hero place and fills it, strongest hero first. When no slot
            // comes back the hero is passed over; the count of five below shows whether they all
            // found a place.
            if (selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero)) is { } slot)
            {
                selection.FillSlot(hero, slot);
            }
        }

        // The slots were filled by calls and not by the player's presses, so power and buttons are
        // brought up to date by hand before the apply button is expected to unlock.
        selection.UpdatePowerAndButtons();
        var chosen = selection.ChosenSlots();
        Assert.Equal(5, chosen.Length);
        await Until(shell, () => selection.IsInteractable && selection.ApplyButton is { IsLocked: false });
        Click(shell, selection.ApplyButton!.Owner);
        await Until(shell, () => started.Count == 1);
        // The ticket is gone once the fight has started, before its outcome is shown.
        Assert.Equal(tickets - 1, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaTicket));
        var fight = started[0];
        // Compares in order, so the backend must have fought with the chosen heroes in the chosen
        // places and not merely with the same set.
        Assert.Equal(chosen.Select(c => c.HeroInstId), fight.Params!.Offense!.Squad.Select(c => c.HeroInstId));

        // The fight replays from the server's seed over the hidden arena; the player skips the rest of it or watches it to its end.
        var replay = await Until(shell, () => Active<ArenaFightPopupBehaviour>(shell, includeInactive: true) is { FightUIShown: true } popup ? popup : null);
        // The arena is hidden during the replay; it must come back after the claim, which is
        // checked further down.
        Assert.False(arena.Owner.ActiveSelf);
        if (skipped)
        {
            presentation.EventAggregator.Trigger(new Brix.Client.Screens.FightView.SkipFightComponent.SkipRequestedEvent(FightLoop.Arena));
        }

        // The result popup follows the server's outcome, and closing it claims that outcome's rewards.
        VictoryBehaviour? victory = null;
        DefeatBehaviour? defeat = null;
        // The condition stores what it finds as it runs. Because || stops at the first hit, defeat
        // stays null when a victory popup is up, and the checks below use that to tell the two
        // outcomes apart.
        await Until(shell, () => (victory = Active<VictoryBehaviour>(shell)) != null || (defeat = Active<DefeatBehaviour>(shell)) != null);
        Assert.Equal(fight.OffenseWon, victory != null);
        Assert.False(arena.IsInteractable);
        // The division's row supplies both the id that the rewards are looked up by and the score
        // type that decides whether a rating change is shown.
        var divisionRow = game.DefinitionsModel.ArenaDivisionsDefModel.GetDefinition(online.ArenaModel.Segment!.DivisionDefId, false, true)!;
        var division = divisionRow.id!;

        // The rating change is carried, and shown only in rating divisions.
        var result = (IFightResultProperties)(victory?.GetOpenProperties() ?? defeat!.GetOpenProperties())!;
        // The two result popups keep the same two values in different property types, so they are
        // brought into one pair here and compared in a single check.
        var (elo, showElo) = result is VictoryBehaviour.VictoryPopupProperties v ? (v.EloPoints, v.ShowEloPoints) : (((DefeatBehaviour.OpenProperties)result).EloPoints, ((DefeatBehaviour.OpenProperties)result).ShowEloPoints);
        Assert.Equal((fight.EloDiff, divisionRow.score_type == "elo", false), (elo, showElo, result.ShowEnemyIcons));
        // The expected reward comes from the game's own table for win or lose, the division and
        // the highest stage reached. Just the arena coins are summed, since that is the balance
        // compared below.
        var expected = game.ArenaModel.GetFightRewards(fight.OffenseWon ? "win" : "lose", division, fight.MaxStage)
            .Where(r => r.TypeId == GameCurrencyId.ArenaCoin1.Id).Sum(r => r.Amount);
        await Until(shell, () => victory?.IsInteractable ?? defeat!.IsInteractable);
        if (victory != null)
        {
            victory.OnClaimClicked();
        }
        else
        {
            defeat!.OnCloseButtonClicked();
        }

        // Waits for three things together: the coins of the claim, an arena that takes input and
        // an end to its download. The badge and defeat checks below read the segment and need it
        // to be settled.
        await Until(shell, () => game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1) == coins + expected && arena.IsInteractable && !arena.WaitingForDownload,
            () => $"coins {game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1)} of {coins + expected}, interactable {arena.IsInteractable}, downloading {arena.WaitingForDownload}, requests {string.Join(" ", backend.Requests.Skip(requests.Count).Select(r => r.Route))}");
        // ShownOutcome may be null, in which case the fallback makes the comparison hold. An
        // outcome that was shown has to match the server's.
        Assert.Equal(fight.OffenseWon, replay.ShownOutcome ?? fight.OffenseWon);
        Assert.True(arena.Owner.ActiveSelf);
        if (!skipped)
        {
            // The watched fight's frame rate is reported for the time it was shown, apart from the list's.
            await Until(shell, () => backend.AnalyticsRecords("fps").Any(r => r.Data["Scenes"]!.AsArray().Any(n => n!.GetValue<string>() == "ArenaFight")),
                () => string.Join("; ", backend.AnalyticsRecords("fps").Select(r => r.Data["Scenes"]!.ToJsonString())));
        }

        // Nothing of the fight scene draws over the arena once it is back: neither its HUD nor its black fade.
        var fightCanvases = replay.FightBehaviour!.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Ui.Canvas>());
        Assert.DoesNotContain(fightCanvases, c => c.Enabled && c.Owner.ActiveInHierarchy);
        var me = online.ArenaModel.SegmentPlayers.Single(p => p.PlayerId == game.Session.playerId);
        // The account is new, so its badges come from this one fight: 1 after a win, 0 after a
        // loss. The opponent is marked defeated under the same condition.
        Assert.Equal(fight.OffenseWon ? 1 : 0, me.TotalBadges);
        Assert.Equal(fight.OffenseWon, online.ArenaModel.SegmentPlayers.Single(p => p.Id == opponent.Id).Defeated);

        // The next attack's squad choice starts from the squad just sent.
        var next = arena.Rows.First(r => r is { IsMe: false, SegmentPlayer: not null } && r.SegmentPlayer.Id != opponent.Id).SegmentPlayer!;
        await Until(shell, () => arena.IsInteractable);
        // The attack is raised as an event instead of a click, so the next opponent's row need not
        // be scrolled into view.
        presentation.EventAggregator.Trigger(new ArenaPlayerRowBehaviour.FightPlayerClickedEvent(next));
        var nextEnemy = await Until(shell, () => Active<EnemySquadPopup>(shell));
        await Until(shell, () => nextEnemy.SelectSquadButton is { Interactable: true });
        Click(shell, nextEnemy.SelectSquadButton!.Owner);
        var again = await Until(shell, () => Active<SquadSelectionBehaviour>(shell));
        // Slot and hero are compared as pairs and in order, so the same heroes in other places
        // would fail.
        Assert.Equal(chosen.Select(c => (c.SlotDefId, c.HeroInstId)), again.ChosenSlots().Select(c => (c.SlotDefId, c.HeroInstId)));
    }

    /// <summary>
    /// The own row's power must follow from the squad chosen on the client, without waiting for the
    /// backend to send the segment again.
    /// </summary>
    [Fact]
    public async Task A_chosen_defence_shows_its_power_on_the_own_row_at_once()
    {
        await using var run = await ArenaGame.StartAsync();
        var (backend, shell) = (run.Backend, run.Shell);
        var game = shell.App.GetContext<GameContext>();
        // Heroes are added to the game alone, without the backend's copy that CollectHeroes makes,
        // since this test sends no fight.
        foreach (var row in game.DefinitionsModel.HeroDefModel.GetDefinitions().Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true).Take(3))
        {
            game.HeroModel.AddNewHero(row.def_id, 20, row.stars);
        }

        shell.App.GetContext<PresentationContext>().CoreLoopModel.OpenLoop(CoreLoop.Arena, null);
        var arena = await Find<ArenaBehaviour>(shell);
        await Until(shell, () => arena.Rows.Any(r => r.IsMe) && arena.IsInteractable);
        var own = await Until(shell, () => Cells(shell).FirstOrDefault(c => c.Row is { IsMe: true }));
        // The row starts at zero, so a figure seen later can be put down to the squad chosen here.
        Assert.Equal(0, own.Row!.SegmentPlayer!.Power);

        own.OnSetDefenseClicked();
        var selection = await Until(shell, () => Active<SquadSelectionBehaviour>(shell));
        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly.Take(2))
        {
            if (selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero)) is { } slot)
            {
                selection.FillSlot(hero, slot);
            }
        }

        selection.UpdatePowerAndButtons();
        // Read while the selection still holds the squad. It must be above zero, or the comparison
        // with the row would also hold for a row that did not change.
        var power = selection.GetPower(false);
        Assert.True(power > 0);
        await Until(shell, () => selection.IsInteractable && selection.ApplyButton is { IsLocked: false });
        Click(shell, selection.ApplyButton!.Owner);

        // Before any new segment download: the row's figure is the squad's, as the backend will count it.
        await Until(shell, () => !selection.IsActive);
        // The number of segment requests is noted here and compared again at the end; if it has
        // not grown, the row was read without a new segment arriving in between.
        var requests = backend.Requests.Count(r => r.PathAndQuery.Contains("arena-my-segment", StringComparison.Ordinal));
        var cell = await Until(shell, () => Cells(shell).FirstOrDefault(c => c.Row is { IsMe: true }));
        Assert.Equal(power, cell.Row!.SegmentPlayer!.Power);
        Assert.Contains(Brix.Core.Framework.NumberFormatter.ToFormattedString(power), cell.MyPanel!.PowerText!.Text, StringComparison.Ordinal);
        Assert.Equal(requests, backend.Requests.Count(r => r.PathAndQuery.Contains("arena-my-segment", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Covers a squad query that fails on every try and the same press again once the server
    /// answers. Between the two the arena must have become usable by itself.
    /// </summary>
    [Fact]
    public async Task A_fight_whose_opponent_squad_does_not_come_says_so_and_the_arena_stays_usable()
    {
        await using var run = await ArenaGame.StartAsync();
        var (backend, shell) = (run.Backend, run.Shell);
        var presentation = shell.App.GetContext<PresentationContext>();
        presentation.CoreLoopModel.OpenLoop(CoreLoop.Arena, null);
        var arena = await Find<ArenaBehaviour>(shell);
        await Until(shell, () => arena.Rows.Count(r => r.SegmentPlayer != null) == LocalArena.SegmentSize && arena.IsInteractable);
        var ownCell = await Until(shell, () => Cells(shell).FirstOrDefault(c => c.Row is { IsMe: true }));
        await Until(shell, () => arena.ScrollWidget!.ScrollRectScroller is { IsAutoScroll: false, IsAutoScrollingScheduled: false } && InView(shell, arena, ownCell.Owner));
        var cell = await Until(shell, () => Cells(shell).FirstOrDefault(c => c.Row is { IsMe: false, SegmentPlayer: not null } && c.FightPanel!.FightButton!.Owner.ActiveInHierarchy && InView(shell, arena, c.Owner)));
        await Settled(shell, cell.FightPanel!.FightButton!.Owner);
        // Lets pending work run out first, so that the drops set up next meet the squad's query
        // and not some earlier request to the same route.
        shell.StepUntilQuiet();

        // The connection drops under the squad's query, every try of it: the tap is answered with a message, not with nothing.
        var dropped = Enumerable.Range(0, QuillRequestSender.MAX_RETRY_COUNT).Select(_ => backend.Fault("api", BackendFault.Drop())).ToList();
        Click(shell, cell.FightPanel.FightButton.Owner);
        Click(shell, cell.FightPanel.FightButton.Owner);
        // As many drops were queued as the sender has tries, so the wait ends when the last try
        // has failed too. Looking at the message sooner could catch the client between two tries.
        await Until(shell, () => dropped.All(d => d.Arrived.Task.IsCompleted), () => dropped.Count(d => d.Arrived.Task.IsCompleted) + " tries dropped; requests: "
            + string.Join(", ", backend.Requests.TakeLast(8).Select(r => r.Route + " " + r.PathAndQuery)));
        var texts = await Until(shell, () => shell.Find<FlyingUITextsBehaviour>() is { Instances.Count: > 0 } panel ? panel : null);
        Assert.Contains("No internet connection", texts.Instances.Select(t => t.Text));
        // Without a squad there is nothing to show, so the popup must stay shut.
        Assert.Null(Active<EnemySquadPopup>(shell));
        await Until(shell, () => arena.IsInteractable);

        // Tried again with the server answering, the opponent's squad opens.
        await Settled(shell, cell.FightPanel.FightButton.Owner);
        Click(shell, cell.FightPanel.FightButton.Owner);
        Click(shell, cell.FightPanel.FightButton.Owner);
        await Until(shell, () => Active<EnemySquadPopup>(shell));
    }

    /// <summary>
    /// Holds back the server's answer to a sent fight and looks at the arena meanwhile. In one case
    /// the player stays and gets to see the fight; in the other the player leaves first, and the
    /// reward must come without a fight on screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task While_the_servers_fight_is_awaited_the_arena_says_it_is_loading_and_the_fight_follows_the_answer(bool leaveFirst)
    {
        await using var run = await ArenaGame.StartAsync();
        var (backend, shell) = (run.Backend, run.Shell);
        var game = shell.App.GetContext<GameContext>();
        CollectHeroes(game, backend, 3);
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.ArenaTicket, 1);
        var (arena, selection) = await ToSquadChoice(shell, game, c => Until(shell, c));

        // The server is slow to take the fight: the player sees that something is on its way.
        var held = backend.Fault("collection", BackendFault.Hold());
        Click(shell, selection.ApplyButton!.Owner);
        // Arrived completes when the held request has reached the backend, so from here on the
        // client is known to be waiting for the answer.
        await Until(shell, () => held.Arrived.Task.IsCompleted);
        shell.Host.Refresh();
        var loading = arena.LoadingAnimation!;
        Assert.True(loading.ActiveInHierarchy, "nothing tells the player the fight is awaited");
        Assert.Equal("Loading...", loading.GetComponentInChildren<Brix.Engine.Ui.Label>()!.Text);

        // Noted while the answer is still held, so the reward cannot be in this figure yet.
        var coins = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1);
        if (leaveFirst)
        {
            // The player leaves the arena before the answer: the server fights anyway, so the outcome's reward still comes.
            // The held answer stops the harness's own stepping, so the frames of the wait are ticked here.
            TickWhile(shell, () => Active<SquadSelectionBehaviour>(shell) != null || Active<EnemySquadPopup>(shell) != null);
            Click(shell, arena.CloseButton!.Owner);
            TickWhile(shell, () => arena.IsActive);
            Assert.False(arena.IsActive);
            // The division is read before the answer is let go, as it belongs to the segment the
            // fight was sent from.
            var division = shell.App.GetContext<MultiplayerContext>().ArenaModel.Segment!.DivisionDefId;
            var divisionId = game.DefinitionsModel.ArenaDivisionsDefModel.GetDefinition(division, false, true)!.id!;
            var started = new List<ArenaStartFightData>();
            // The listener must be in place before Release is set, or the answer's event could
            // come and go unheard.
            shell.App.GetContext<MultiplayerContext>().EventAggregator.Register<QuillMoor.Online.ArenaModel.StartFightEvent>(e => started.Add(e.FightData));
            held.Release.SetResult();
            await Until(shell, () => started.Count == 1);
            var fight = started[0];
            var reward = game.ArenaModel.GetFightRewards(fight.OffenseWon ? "win" : "lose", divisionId, fight.MaxStage)
                .Where(r => r.TypeId == GameCurrencyId.ArenaCoin1.Id).Sum(r => r.Amount);
            await Until(shell, () => game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1) == coins + reward,
                () => $"coins {game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.ArenaCoin1)} of {coins + reward}");
            // The coins show the client's side of the claim; this looks for the claim command on
            // the backend's side.
            await Until(shell, () => backend.Requests.Any(r => r.Route == "collection" && r.Body.Contains("arena:claim_fight_reward", StringComparison.Ordinal)));
            // The reward was claimed with the arena closed, so no fight popup may have opened over
            // the screen the player went to.
            Assert.Null(Active<ArenaFightPopupBehaviour>(shell));
            return;
        }

        // The answer comes: the note goes and the fight opens.
        held.Release.SetResult();
        await Until(shell, () => Active<ArenaFightPopupBehaviour>(shell, includeInactive: true));
        Assert.False(loading.ActiveInHierarchy);
    }

    /// <summary>
    /// Two fights are under way at once: the first is sent, its answer held and the arena left,
    /// then the arena is opened again and a second is sent. The point is that an answer is matched
    /// to its own fight and not to whichever screen happens to be open.
    /// </summary>
    [Fact]
    public async Task A_fight_sent_from_the_reopened_arena_shows_its_own_result_while_the_one_sent_before_leaving_is_claimed_unseen()
    {
        await using var run = await ArenaGame.StartAsync();
        var (backend, shell) = (run.Backend, run.Shell);
        var game = shell.App.GetContext<GameContext>();
        var online = shell.App.GetContext<MultiplayerContext>();
        CollectHeroes(game, backend, 3);
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.ArenaTicket, 2);
        var started = new List<ArenaStartFightData>();
        // One listener gathers both answers, and the index in the list is used below as the order
        // of sending: started[0] was sent before leaving, started[1] after coming back.
        online.EventAggregator.Register<QuillMoor.Online.ArenaModel.StartFightEvent>(e => started.Add(e.FightData));

        // The first fight goes out and its answer is held; the player leaves the arena meanwhile.
        var (arena, selection) = await ToSquadChoice(shell, game, c => Until(shell, c));
        // Set after the squad choice has been reached, so that the fight is the collection held
        // and not one sent on the way there.
        var held = backend.Fault("collection", BackendFault.Hold());
        Click(shell, selection.ApplyButton!.Owner);
        await Until(shell, () => held.Arrived.Task.IsCompleted);
        // The popups over the arena must be gone before its close button can be pressed.
        TickWhile(shell, () => Active<SquadSelectionBehaviour>(shell) != null || Active<EnemySquadPopup>(shell) != null);
        Click(shell, arena.CloseButton!.Owner);
        TickWhile(shell, () => arena.IsActive);

        // Back in the arena, a second fight is sent before the first one's answer arrives.
        var (_, again) = await ToSquadChoice(shell, game, c => Ticked(shell, c));
        Click(shell, again.ApplyButton!.Owner);
        // Waits until the selection has closed and the second fight is on its way before the first
        // answer is let go.
        await Ticked(shell, () => Active<SquadSelectionBehaviour>(shell) == null);
        held.Release.SetResult();

        // Each answer goes to its own fight: the first is claimed without being shown, the second is the one shown.
        await Until(shell, () => started.Count == 2);
        var popup = await Until(shell, () => Active<ArenaFightPopupBehaviour>(shell, includeInactive: true));
        var shown = (ArenaFightPopupProperties)popup.GetOpenProperties()!;
        // The ids alone would tell the fights apart; outcome and seed are compared too, so the
        // shown replay cannot mix one fight's id with the other's course.
        Assert.Equal((started[1].FightId, started[1].OffenseWon, started[1].Params!.Seed), (shown.FightId, shown.OffenseWon, shown.Seed));
        await Until(shell, () => Claims(backend).Contains(started[0].FightId));
        // Exactly one claim, for the first fight. The second is still on screen, and its claim
        // waits until its result popup is closed.
        Assert.Equal(new[] { started[0].FightId }, Claims(backend));
    }

    // The whole game at home against a local backend running the arena on the shipped sheets.
    private sealed class ArenaGame : IAsyncDisposable
    {
        /// <summary>
        /// Set once the backend runs, because the preset root is made from its address; null until
        /// then.
        /// </summary>
        private LocalPresetRoot? _root;

        public LocalGameBackend Backend { get; private init; } = null!;

        public ShellHarness Shell { get; private set; } = null!;

        /// <summary>
        /// The order is fixed by what each step needs: the backend first, its arena next, then the
        /// preset root with the backend's address, and the shell last, brought as far as the home
        /// screen. The caller owns the returned run and must dispose it.
        /// </summary>
        public static async Task<ArenaGame> StartAsync()
        {
            var run = new ArenaGame { Backend = await LocalGameBackend.StartAsync() };
            try
            {
                // Both settings are made before the shell starts, so its first requests already
                // meet a backend with the arena enabled.
                run.Backend.InitialGroups.Clear();
                run.Backend.EnableArena(LocalDefinitions.Load(LocalDefinitions.Find()!));
                run._root = new LocalPresetRoot(run.Backend.BaseUrl);
                run.Shell = new ShellHarness(preset: Preset.Local, dataRoot: run._root.Path);
                await StartToHomeAsync(run.Shell);
                return run;
            }
            catch
            {
                // A start that fails halfway has no caller to dispose it, so what was built is
                // taken down here and the exception then goes on to the test.
                await run.DisposeAsync();
                throw;
            }
        }

        public async ValueTask DisposeAsync()
        {
            // Shell and root can still be null after a failed start, hence the null checks even
            // though Shell's type does not admit null. The client goes before the backend it talks
            // to.
            Shell?.Dispose();
            _root?.Dispose();
            await Backend.DisposeAsync();
        }
    }

    // Collected heroes; the backend attacks with the heroes it holds as the player's progress.
    private static void CollectHeroes(GameContext game, LocalGameBackend backend, int count)
    {
        // Takes the first definitions whose id begins with hero_; a null id compares as not true
        // and is skipped. With fewer such rows than count, fewer heroes are added.
        foreach (var row in game.DefinitionsModel.HeroDefModel.GetDefinitions().Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true).Take(count))
        {
            game.HeroModel.AddNewHero(row.def_id, 20, row.stars);
        }

        // Exported after the heroes were added, so that the copy for the backend contains them.
        // Heroes given to the game later would be missing from that copy.
        var heroes = (HeroesSessionData)game.GetSessionModel("hero_storage")!.ExportData();
        backend.InitialData["heroes"] = new JsonArray(new JsonObject { ["Type"] = "hero_storage", ["Data"] = JsonSerializer.SerializeToNode(heroes) }).ToJsonString();
    }

    // Opens the arena and goes to a squad choice, ready to fight, against an opponent in the list's view.
    private static async Task<(ArenaBehaviour Arena, SquadSelectionBehaviour Selection)> ToSquadChoice(ShellHarness shell, GameContext game, Func<Func<bool>, Task> wait)
    {
        shell.App.GetContext<PresentationContext>().CoreLoopModel.OpenLoop(CoreLoop.Arena, null);
        ArenaBehaviour? arena = null;
        // The conditions store what they find in outer variables, because the wait delegate
        // returns a bare Task without a value. Once a wait has ended the variable is set, which
        // the later ! marks rely on.
        await wait(() => (arena = Active<ArenaBehaviour>(shell)) != null && arena.Rows.Count(r => r.SegmentPlayer != null) == LocalArena.SegmentSize && arena.IsInteractable);
        ArenaPlayerRowBehaviour? own = null;
        await wait(() => (own = Cells(shell).FirstOrDefault(c => c.Row is { IsMe: true })) != null);
        // The list scrolls to the own row after loading. An opponent is looked for after that has
        // ended, otherwise the chosen row could leave the view again before the click.
        await wait(() => arena!.ScrollWidget!.ScrollRectScroller is { IsAutoScroll: false, IsAutoScrollingScheduled: false } && InView(shell, arena, own!.Owner));
        ArenaPlayerRowBehaviour? cell = null;
        await wait(() => (cell = Cells(shell).FirstOrDefault(c => c.Row is { IsMe: false, SegmentPlayer: not null } && c.FightPanel!.FightButton!.Owner.ActiveInHierarchy && InView(shell, arena!, c.Owner))) != null);
        // Passes the caller's way of waiting on, so this step also works while a collection is
        // held.
        await Settled(shell, cell!.FightPanel!.FightButton!.Owner, wait);
        Click(shell, cell.FightPanel.FightButton.Owner);
        EnemySquadPopup? enemy = null;
        await wait(() => (enemy = Active<EnemySquadPopup>(shell)) is { SelectSquadButton.Interactable: true });
        Click(shell, enemy!.SelectSquadButton!.Owner);
        SquadSelectionBehaviour? selection = null;
        await wait(() => (selection = Active<SquadSelectionBehaviour>(shell)) != null);
        // Takes at most three heroes and passes over one for whom there is no free place.
        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly.Take(3))
        {
            if (selection!.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero)) is { } slot)
            {
                selection.FillSlot(hero, slot);
            }
        }

        selection!.UpdatePowerAndButtons();
        // The selection is handed back unsent: the caller presses the apply button, after setting
        // up a fault if it needs one.
        await wait(() => selection.IsInteractable && selection.ApplyButton is { IsLocked: false });
        return (arena!, selection);
    }

    // While a collection is held the harness's own stepping stands still: frames are ticked here, replies still come.
    private static Task Ticked(ShellHarness shell, Func<bool> condition)
    {
        // Measured in real time and not in frames, because the awaited replies come from the
        // backend at their own pace. The loop blocks the calling thread until the condition holds
        // or Patience runs out.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed >= ShellHarness.Patience)
            {
                throw new TimeoutException("not reached while ticking");
            }

            shell.Host.Tick(1f / 30f);
            // The short pause leaves the backend time to answer between two frames.
            Thread.Sleep(2);
        }

        // The work is done by now; a finished task is returned so that the method fits the same
        // delegate as Until.
        return Task.CompletedTask;
    }

    // The fight ids of the reward claims the backend received.
    private static List<int> Claims(LocalGameBackend backend) =>
        backend.Requests.Where(r => r.Route == "collection")
            .SelectMany(r => JsonNode.Parse(r.Body)?["Commands"]?.AsArray() ?? new JsonArray())
            .Where(c => c?["Command"]?.GetValue<string>() == "arena:claim_fight_reward")
            .Select(c => c!["Parameters"]!["FightId"]!.GetValue<int>()).ToList();

    /// <summary>
    /// Steps while the condition holds, for at most 300 frames of a thirtieth of a second, ten
    /// seconds of screen time. Running out throws nothing, so a caller that depends on the outcome
    /// has to check it.
    /// </summary>
    private static void TickWhile(ShellHarness shell, Func<bool> condition)
    {
        for (var i = 0; i < 300 && condition(); i++)
        {
            shell.Host.Tick(1f / 30f);
        }
    }

    // A cell lies within the list's view, top and bottom.
    private static bool InView(ShellHarness shell, ArenaBehaviour arena, SceneObject cell)
    {
        // Positions are read after a refresh, so they belong to the current layout.
        shell.Host.Refresh();
        var view = arena.ScrollWidget!.ScrollRectView!.ViewRect.GetWorldCorners();
        var corners = cell.Rect!.GetWorldCorners();
        // Corner 0 gives the bottom edge and corner 2 the top. A cell that sticks out by up to one
        // unit still counts as inside, one cut off further does not.
        return cell.ActiveInHierarchy && corners[0].Y >= view[0].Y - 1 && corners[2].Y <= view[2].Y + 1;
    }

    /// <summary>
    /// Looks in the scene named after the arena loop and leaves out inactive cells. The scene must
    /// be loaded already, so callers wait for the arena first.
    /// </summary>
    private static IEnumerable<ArenaPlayerRowBehaviour> Cells(ShellHarness shell) =>
        shell.Host.Scenes.GetScene(CoreLoop.Arena.ToString())!.RootObjects.SelectMany(o => o.GetComponentsInChildren<ArenaPlayerRowBehaviour>()).Where(c => c.Owner.ActiveInHierarchy);

    private static Task<T> Find<T>(ShellHarness shell)
        where T : Component => Until(shell, () => shell.Find<T>());

    // The list scrolls to the own row after a load; a click aimed at a row still moving can miss it.
    private static Task Settled(ShellHarness shell, SceneObject target) => Settled(shell, target, c => Until(shell, c));

    /// <summary>
    /// Waits until the target's lower left corner has stayed in place for three frames in a row.
    /// Having no earlier position, the first sample counts as a move: the positions A, B, B, B, B
    /// give 0, 0, 1, 2, 3, and the fifth ends the wait.
    /// </summary>
    private static async Task Settled(ShellHarness shell, SceneObject target, Func<Func<bool>, Task> wait)
    {
        Vector2? last = null;
        var still = 0;
        // Remembers the frame last looked at, so that a condition asked twice within one frame
        // does not count as two still frames.
        var frame = shell.Host.Time.FrameCount;
        await wait(() =>
        {
            // Only a frame moves the list: a step that waited for a reply without one proves nothing.
            if (shell.Host.Time.FrameCount == frame)
            {
                return false;
            }

            frame = shell.Host.Time.FrameCount;
            shell.Host.Refresh();
            var corner = target.Rect!.GetWorldCorners()[0];
            // A single move sets the count back to zero, so a list that pauses briefly and then
            // scrolls on is not taken as settled.
            still = corner == last ? still + 1 : 0;
            last = corner;
            return still >= 3;
        });
    }
}
