/*
 * Plays the event tower from the city to the claimed chest in the whole client, started through a
 * shell harness, while a local backend judges each fight. The backend, its clock and its tower
 * results are set up first, then the client starts, gets heroes and tickets, and reaches the tower
 * through the events loop. Three fights follow; each waits for the backend's result before it
 * touches the victory or defeat popup. Nearly every click is preceded by a wait for its screen to
 * be interactive, because the client works on its own time.
 */
using Brix.Client.App;
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Tower;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Client.Tests.App;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.Screens.Events.Tower;

/// <summary>The event tower of the whole game against the local backend, driven by clicks.</summary>
[Collection("Shell")]
public sealed class EventTowerOnlineTests
{
    [Fact]
    public async Task A_player_climbs_the_event_tower_and_the_backend_fights_each_floor_again_to_the_same_outcome()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        // The starting groups are emptied and the clock is set before the client connects, so the
        // game it starts already runs at a time when event 201 can be active.
        backend.InitialGroups.Clear();
        backend.ServerTime = new DateTime(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc);
        var local = backend.EnableEventTower(LocalDefinitions.Load(LocalDefinitions.Find()!));
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var presentation = shell.App.GetContext<PresentationContext>();
        // Heroes are added through a helper given both game and backend: the backend fights each
        // floor again, so it has to know the heroes the client sends.
        ShellFightSteps.AddHeroesTheBackendHolds(game, backend);
        var ticket = GameCurrency.Get(game.DefinitionsModel.CurrencyDefModel.GetDefinition("FurreezedTowerTicket", false, true)!.def_id);
        game.CurrencyModel.CurrencyAdd(ticket, 10);
        // The tower row is looked up by event id 201 further down, so the test waits until the
        // running game has that event.
        await Until(shell, () => game.EventsModelReadOnly.GetEventInstance(201) != null,
            () => "clock " + game.CurrentTickDateTime.ToString("o") + " active " + string.Join(",", game.EventsModelReadOnly.ActiveEventsReadOnly.Select(e => e.EventDefData.def_id)));

        presentation.CoreLoopModel.OpenLoop(CoreLoop.Events, null);
        var loop = await Until(shell, () => shell.Find<EventsLoopBehaviour>() is { IsActive: true, IsInteractable: true, Rows.Count: > 0 } l ? l : null);
        Click(shell, loop.Rows.Single(r => r.Row!.def_id == 201).Owner);
        var panel = await Until(shell, () => loop.Detail as TowerEventDetailBehaviour);
        // The panel can be open before its ranking has arrived; the entries are checked only once
        // there is at least one, since Assert.All passes on an empty list.
        await Until(shell, () => panel.Entries.Count > 0,
            () => "waiting " + panel.WaitingForDownload + " asked " + string.Join(" ", backend.Requests.Where(q => q.PathAndQuery.Contains("leaderboard", StringComparison.Ordinal)).Select(q => q.PathAndQuery)));
        Assert.All(panel.Entries, e => Assert.InRange(e.Value, 1, 30));
        Click(shell, shell.Find<EventDetailHeaderBehaviour>()!.EnterButton!.Owner);
        var popup = await Until(shell, () => shell.Find<EventTowerPopupBehaviour>() is { Tower.IsActive: true, IsInteractable: true } p ? p : null);
        var tower = popup.Tower!;
        var driver = tower.Owner.GetComponent<TowerEventFightBehaviour>()!;

        // The fights' records go to the running game's analytics.
        Assert.NotNull(driver.TrackingSource?.Invoke());

        var outcomes = new List<bool>();
        for (var fight = 0; fight < 3; fight++)
        {
            // The floor is read before the fight and kept, because a won chest moves the tower on.
            // After a defeat the next round reads the same number and tries that floor again.
            var floor = tower.ListDataModel!.GetCurrentFloor();
            var cell = await Until(shell, () => tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).FirstOrDefault(b => b.Data == tower.ListDataModel.CurrentFloor));
            await Until(shell, () => !tower.IsClickLocked);
            Click(shell, cell.Owner);
            var enemy = await Until(shell, () => Active<EnemySquadPopup>(shell) is { IsInteractable: true } e ? e : null);
            Click(shell, enemy.SelectSquadButton!.Owner);
            var selection = await Until(shell, () => Active<SquadSelectionBehaviour>(shell) is { IsInteractable: true } s ? s : null);
            // Only the first fight fills the squad by hand; the later ones apply whatever squad
            // the selection opens with.
            if (fight == 0)
            {
                ShellFightSteps.FillWithStrongest(selection, game);
            }

            // The squad's fight is computed at once, as with the skip toggle on.
            selection.SkipToggle!.IsOn = true;
            await Until(shell, () => selection.ApplyButton is { IsLocked: false });
            Click(shell, selection.ApplyButton!.Owner);
            // One new result per fight makes the index safe to use: in the second round fight is
            // 1, the wait ends at two results, and Results[1] is the one just fought.
            await Until(shell, () => local.Results.Count == fight + 1);

            // The client's own outcome went out with the seed; the backend's fight of that seed agrees.
            var result = local.Results[fight];
            Assert.Equal(result.ReportedWin, result.Won);
            // The tower's floor id still names the fought floor here, because the floor changes
            // only after the chest further down.
            Assert.Equal(tower.ListDataModel.GetCurrentFloorId(), result.FloorId);
            outcomes.Add(result.Won);
            Assert.Equal(result.Won, game.TowerEventModel.IsCurrentFloorBeaten(201, tower.ListDataModel.TowerDefId));
            if (result.Won)
            {
                // The backend files the score right after the result it fought.
                await Until(shell, () => backend.EventScores.TryGetValue((result.Player, 201), out var score) && score == floor);
                var victory = await Until(shell, () => Active<Brix.Client.Screens.FightView.VictoryBehaviour>(shell) is { IsInteractable: true } v ? v : null);
                victory.OnClaimClicked();
                // The tower must be back, unlocked and free of the victory popup before the next
                // tap, which opens the beaten floor's chest instead of a new fight.
                await Until(shell, () => tower.Owner.ActiveSelf && tower.IsInteractable && !tower.IsClickLocked && Active<Brix.Client.Screens.FightView.VictoryBehaviour>(shell) == null);
                Click(shell, tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).First(b => b.Data == tower.ListDataModel.CurrentFloor).Owner);
                var chest = await Until(shell, () => Active<Brix.Client.Screens.City.ChestPopup>(shell) is { IsInteractable: true } r ? r : null);
                chest.OnClaimClicked();
                // Claiming the chest is what ends a won round: a win on floor 1 has to leave the
                // list on floor 2 before the loop goes on.
                await Until(shell, () => tower.ListDataModel.GetCurrentFloor() == floor + 1);
            }
            else
            {
                var defeat = await Until(shell, () => Active<Brix.Client.Screens.FightView.DefeatBehaviour>(shell) is { IsInteractable: true } d ? d : null);
                defeat.OnCloseButtonClicked();
                await Until(shell, () => tower.Owner.ActiveSelf && !Active<Brix.Client.Screens.FightView.DefeatBehaviour>(shell)?.IsActive == true);
            }
        }

        // The first floors are meant for every squad.
        Assert.True(outcomes[0]);
        // A seed other than zero shows that the driver was really given one for its fights.
        Assert.NotEqual(0, driver.Seed);
    }
}
