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
        backend.ServerTime = row.EventStart.AddHours(5);
        backend.EnableBosses(definitions);
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var presentation = shell.App.GetContext<PresentationContext>();
        ShellFightSteps.AddHeroesTheBackendHolds(game, backend);
        var entrance = definitions.EntranceDefModel.GetDefinition(row.entrance_id, false, true)!;
        game.CurrencyModel.CurrencyAdd(GameCurrency.Get(definitions.CurrencyDefModel.GetDefinition(entrance.item_id, false, true)!.def_id), 3);
        await Until(shell, () => game.EventsModelReadOnly.GetEventInstance(row.def_id) != null);

        presentation.CoreLoopModel.OpenLoop(CoreLoop.Events, null);
        var loop = await Until(shell, () => shell.Find<EventsLoopBehaviour>() is { IsActive: true, IsInteractable: true, Rows.Count: > 0 } l ? l : null);
        Click(shell, loop.Rows.Single(r => r.Row!.def_id == row.def_id).Owner);
        var panel = await Until(shell, () => loop.Detail as BossEventDetailBehaviour);
        await Until(shell, () => panel.MyRow?.Data != null && !panel.LoadingAnimation!.ActiveSelf);
        Assert.Equal(0, panel.MyRow!.Data!.Rank);

        Click(shell, shell.Find<EventDetailHeaderBehaviour>()!.EnterButton!.Owner);
        var enter = await Until(shell, () => Active<EventBossEnterFightBehaviour>(shell) is { IsInteractable: true } e ? e : null);
        Click(shell, enter.SelectSquadButton!.Owner);
        var selection = await Until(shell, () => Active<SquadSelectionBehaviour>(shell) is { IsInteractable: true } s ? s : null);
        ShellFightSteps.FillWithStrongest(selection, game);
        selection.SkipToggle!.IsOn = true;
        await Until(shell, () => selection.ApplyButton is { IsLocked: false });
        var asked = LeaderBoardQueries(backend);
        Click(shell, selection.ApplyButton!.Owner);

        // The backend fights, pushes the damage and then the refresh; the panel reads the ranking once more on it.
        var fight = await Until(shell, () => backend.BossFights.Values.FirstOrDefault());
        var victory = await Until(shell, () => Active<Brix.Client.Screens.FightView.VictoryBehaviour>(shell) is { IsInteractable: true } v ? v : null);
        await Until(shell, () => LeaderBoardQueries(backend) > asked);
        victory.OnClaimClicked();
        var rewards = await Until(shell, () => Active<Brix.Client.Screens.Altar.RewardsListBehaviour>(shell) is { IsInteractable: true } r ? r : null);
        Click(shell, rewards.ClaimYellowButton!.Owner);
        await Until(shell, () => Active<BossEventFightPopupBehaviour>(shell) == null && loop.Owner.ActiveSelf);
        await Until(shell, () => panel.MyRow!.Data!.Rank > 0 && !panel.LoadingAnimation!.ActiveSelf && panel.IsInteractable,
            () => "rank " + panel.MyRow!.Data!.Rank + " loading " + panel.LoadingAnimation!.ActiveSelf);
        Assert.Equal(fight.Damage, panel.MyRow!.Data!.Value);
        Assert.Equal(asked + 1, LeaderBoardQueries(backend));
    }

    private static int LeaderBoardQueries(LocalGameBackend backend) =>
        backend.Requests.Count(q => q.PathAndQuery.Contains(EventLeaderBoardQuery.ApiId, StringComparison.Ordinal));
}
