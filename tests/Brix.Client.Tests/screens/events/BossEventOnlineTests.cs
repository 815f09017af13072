/*
 * Plays boss events through the complete client shell against a local backend in the same process.
 * Both tests set the backend's clock inside the event, start the shell to its home screen, add
 * heroes and tickets, and open the event from the list. ToSkippedSquad then brings them to a squad
 * that is ready to apply. One test follows a normal fight to the player's new ranking; the other
 * cuts the backend's answers and checks that a single start, ticket and fight come out of it.
 * Until waits on conditions, as client and backend work asynchronously.
 */
using Brix.Client.App;
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Bosses;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.App;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.Screens.Events;

/// <summary>The boss event of the whole game against the local backend, driven by clicks.</summary>
[Collection("Shell")]
public sealed class BossEventOnlineTests
{
    [Fact]
    public async Task After_a_boss_fight_the_panel_ranks_the_player_from_the_backends_pushed_refresh()
    {
        var definitions = LocalDefinitions.Load(LocalDefinitions.Find()!);
        var row = definitions.EventsDefModel.GetDefinition("boss_1", false, true)!;
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        // The event must be running on the backend's clock, and this is set before the client
        // connects, so the client never sees another time.
        backend.ServerTime = row.EventStart.AddHours(5);
        backend.EnableBosses(definitions);
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var presentation = shell.App.GetContext<PresentationContext>();
        ShellFightSteps.AddHeroesTheBackendHolds(game, backend);
        var entrance = definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)!;
        // The ticket is found through the event's entrance, whose item id names a currency row.
        // Without tickets the player could not pay for the fight.
        game.CurrencyModel.CurrencyAdd(GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)!.def_id), 3);
        // The event's instance must exist in the client before the list is opened, as the row
        // clicked below belongs to it.
        await Until(shell, () => game.EventsModelReadOnly.GetEventInstance(row.def_id) != null);

        presentation.CoreLoopModel.OpenLoop(CoreLoop.Events, null);
        // A loop that is active but still opening or empty would swallow the click, so the wait
        // also asks for interactability and at least one row.
        var loop = await Until(shell, () => shell.Find<EventsLoopBehaviour>() is { IsActive: true, IsInteractable: true, Rows.Count: > 0 } l ? l : null);
        Click(shell, loop.Rows.Single(r => r.Row!.def_id == row.def_id).Owner);
        var panel = await Until(shell, () => loop.Detail as BossEventDetailBehaviour);
        await Until(shell, () => panel.MyRow?.Data != null && !panel.LoadingAnimation!.ActiveSelf);
        // Rank 0 is the state before any fight, which makes the later wait for a rank above 0
        // meaningful.
        Assert.Equal(0, panel.MyRow!.Data!.Rank);

        var selection = await ToSkippedSquad(shell, game);
        // The count is taken right before applying, so queries made while the panel was loading do
        // not blur the comparison at the end.
        var asked = LeaderBoardQueries(backend);
        Click(shell, selection.ApplyButton!.Owner);

        // The backend fights, pushes the damage and then the refresh; the panel reads the ranking once more on it.
        var fight = await Until(shell, () => backend.BossFights.Values.FirstOrDefault());
        var victory = await Until(shell, () => Active<Brix.Client.Screens.FightView.VictoryBehaviour>(shell) is { IsInteractable: true } v ? v : null);
        // The ranking has to be asked for again while the victory view is still open, which shows
        // that the backend's push causes it and not the return to the panel.
        await Until(shell, () => LeaderBoardQueries(backend) > asked);
        victory.OnClaimClicked();
        var rewards = await Until(shell, () => Active<Brix.Client.Screens.Altar.RewardsListBehaviour>(shell) is { IsInteractable: true } r ? r : null);
        Click(shell, rewards.ClaimYellowButton!.Owner);
        await Until(shell, () => Active<BossEventFightPopupBehaviour>(shell) == null && loop.Owner.ActiveSelf);
        // A new rank alone is not enough: the panel must also have stopped loading and accept
        // input before the final click.
        await Until(shell, () => panel.MyRow!.Data!.Rank > 0 && !panel.LoadingAnimation!.ActiveSelf && panel.IsInteractable,
            () => "rank " + panel.MyRow!.Data!.Rank + " loading " + panel.LoadingAnimation!.ActiveSelf);
        Assert.Equal(fight.Damage, panel.MyRow!.Data!.Value);
        // Exactly one more query is allowed; a second would mean that something besides the pushed
        // refresh had reloaded the ranking.
        Assert.Equal(asked + 1, LeaderBoardQueries(backend));

        // Nothing is awaited any more: the next fight's entry opens at once.
        Click(shell, shell.Find<EventDetailHeaderBehaviour>()!.EnterButton!.Owner);
        // The frame limit is the point of this check: a wait left over from the fight would keep
        // the popup from opening within 60 frames.
        shell.RunUntil(() => Active<EventBossEnterFightBehaviour>(shell) != null, maxFrames: 60);
    }

    /// <summary>
    /// Two events are each played twice: once with the player staying on the boss panel and once
    /// going back to the list while the start is still unanswered.
    /// </summary>
    [Theory]
    [InlineData("boss_3", false)]
    [InlineData("boss_3", true)]
    [InlineData("worldboss_2", false)]
    [InlineData("worldboss_2", true)]
    public async Task A_fight_start_the_backend_never_answers_says_the_connection_is_lost_and_is_fought_and_claimed_once_when_it_answers(string eventId, bool leave)
    {
        var definitions = LocalDefinitions.Load(LocalDefinitions.Find()!);
        var row = definitions.EventsDefModel.GetDefinition(eventId, false, true)!;
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        backend.ServerTime = row.EventStart.AddHours(5);
        backend.EnableBosses(definitions);
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, retryDelay: new Brix.Online.Tests.Support.RecordingDelay());
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var presentation = shell.App.GetContext<PresentationContext>();
        ShellFightSteps.AddHeroesTheBackendHolds(game, backend);
        var entrance = definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)!;
        var ticket = GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)!.def_id);
        game.CurrencyModel.CurrencyAdd(ticket, 3);
        await Until(shell, () => game.EventsModelReadOnly.GetEventInstance(row.def_id) != null);
        presentation.CoreLoopModel.OpenLoop(CoreLoop.Events, null);
        var loop = await Until(shell, () => shell.Find<EventsLoopBehaviour>() is { IsActive: true, IsInteractable: true, Rows.Count: > 0 } l ? l : null);
        Click(shell, loop.Rows.Single(r => r.Row!.def_id == row.def_id).Owner);
        // The cast is to a type that the panels of both tested events satisfy, because the same
        // steps run for both.
        var panel = await Until(shell, () => loop.Detail as BossEventPanelBehaviour);
        await Until(shell, () => !panel.LoadingAnimation!.ActiveSelf && panel.IsInteractable);
        var header = shell.Find<EventDetailHeaderBehaviour>()!;
        var selection = await ToSkippedSquad(shell, game);
        // Read just before applying, so the checks below can tell one ticket taken from none or
        // two.
        var tickets = game.CurrencyModel.GetCurrencyAmount(ticket);

        // From here every collection is cut off unanswered: the start stays held and goes again round after round.
        for (var i = 0; i < 500; i++)
        {
            backend.Fault("collection", BackendFault.Drop());
        }

        Click(shell, selection.ApplyButton!.Owner);
        await Until(shell, () => Active<SquadSelectionBehaviour>(shell) == null && panel.LoadingAnimation!.ActiveSelf);
        // The ticket is gone from the client's balance although the backend has not answered, and
        // it must not be taken again when the start is resent.
        Assert.Equal(tickets - 1, game.CurrencyModel.GetCurrencyAmount(ticket));

        // The panel's wait runs out: the player reads that the connection is lost, and may leave or put it away.
        await Until(shell, () => !panel.LoadingAnimation!.ActiveSelf);
        // The loading animation has just stopped, so the popup must be open or opening at this
        // moment; a later appearance would leave the player without a reason.
        Assert.True(presentation.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet), "the panel gave up without a word");
        var lost = await Until(shell, () => Active<NoInternetBehaviour>(shell) is { IsInteractable: true } p ? p : null);
        Assert.Equal("Connection Lost", lost.TitleText!.Text);
        // Dismissing puts the message away but leaves the held start alone, which is still sent
        // again later.
        lost.Dismiss();
        await Until(shell, () => !presentation.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));

        // The fight button says so again rather than doing nothing, and opens no second, paid start.
        Click(shell, header.EnterButton!.Owner);
        await Until(shell, () => presentation.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
        // No entry popup means that no second start can be made, and the backend's empty fight
        // list shows that the first has not reached it.
        Assert.Null(Active<EventBossEnterFightBehaviour>(shell));
        Assert.Empty(backend.BossFights);

        if (leave)
        {
            // The player leaves the boss for the events list: nothing holds the panel open.
            (await Until(shell, () => Active<NoInternetBehaviour>(shell) is { IsInteractable: true } p ? p : null)).Dismiss();
            await Until(shell, () => !presentation.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
            loop.CloseDetail();
            await Until(shell, () => loop.Detail == null);
        }

        // The backend answers again: the held start is fought once and its fight claimed once, shown or not; the
        // ticket was taken once.
        backend.ClearFaults("collection");
        // The way to notice success depends on where the player is. On the panel the fight popup
        // turns up, possibly inactive behind another view, and the connection message closes by
        // itself. From the list no popup is expected, so the backend's record of a claimed fight
        // is awaited instead.
        if (!leave)
        {
            await Until(shell, () => Active<BossEventFightPopupBehaviour>(shell, includeInactive: true) != null || Active<EventGlobalBossFightPopupBehaviour>(shell, includeInactive: true) != null);
            await Until(shell, () => !presentation.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
        }
        else
        {
            await Until(shell, () => backend.BossFights.Values.SingleOrDefault() is { Claimed: true }, () => "fights " + backend.BossFights.Count + ", refused " + string.Join(",", backend.RefusedBossClaims));
        }

        // Whichever way was taken, resending must not have created a second fight, a refused claim
        // or a second charge.
        Assert.Single(backend.BossFights);
        Assert.Empty(backend.RefusedBossClaims);
        Assert.Equal(tickets - 1, game.CurrencyModel.GetCurrencyAmount(ticket));
    }

    // From the panel's fight button to a squad of the strongest heroes, the fight's show skipped, ready to apply.
    private static async Task<SquadSelectionBehaviour> ToSkippedSquad(ShellHarness shell, GameContext game)
    {
        // The event's detail must already be open, since the button clicked here belongs to its
        // header.
        Click(shell, shell.Find<EventDetailHeaderBehaviour>()!.EnterButton!.Owner);
        var enter = await Until(shell, () => Active<EventBossEnterFightBehaviour>(shell) is { IsInteractable: true } e ? e : null);
        Click(shell, enter.SelectSquadButton!.Owner);
        var selection = await Until(shell, () => Active<SquadSelectionBehaviour>(shell) is { IsInteractable: true } s ? s : null);
        ShellFightSteps.FillWithStrongest(selection, game);
        // Skipping the show takes the test straight to the result without playing the battle.
        selection.SkipToggle!.IsOn = true;
        // The apply button stays locked until the selection is accepted, and a click before that
        // would do nothing.
        await Until(shell, () => selection.ApplyButton is { IsLocked: false });
        return selection;
    }

    /// <summary>
    /// Counts the ranking requests the backend has received since it started, so callers compare
    /// two readings instead of relying on one total.
    /// </summary>
    private static int LeaderBoardQueries(LocalGameBackend backend) =>
        backend.Requests.Count(q => q.PathAndQuery.Contains(EventLeaderBoardQuery.ApiId, StringComparison.Ordinal));
}
