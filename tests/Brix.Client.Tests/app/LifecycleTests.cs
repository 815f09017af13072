/*
 * Covers how the running game pauses, stops, restarts and guards its single root. The pause rules
 * are tested on an ApplicationPauseModel alone, with a hand-moved clock and a counter in place of
 * the restart. The other tests run a whole headless shell, where Stop invalidates the current run
 * and Restart builds the next one, which then has to be brought to home again. The last test
 * checks the account connector once home is reached.
 */
using Brix.Client.App;
using Brix.Client.App.Preloader;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.App;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because
/// ApplicationContextComponent exposes its root, token and restart counter as static members.
/// </summary>
[Collection("Shell")]
public sealed class LifecycleTests
{
    /// <summary>
    /// The first two rows show that the length limit itself is still allowed: 180 s does not
    /// restart, 180.001 s does. The last two bracket the request window with the same 600 s pause,
    /// excused 4 s after a request and not 6 s after one.
    /// </summary>
    public static TheoryData<double, double, bool> Pauses => new()
    {
        // seconds from the no-restart request to the pause (-1: none), pause length, restarts
        { -1, 180, false },
        { -1, 180.001, true },
        { 4, 600, false },
        { 6, 600, true },
    };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void A_pause_of_more_than_3_minutes_restarts_unless_a_request_came_at_most_5_s_before(double requestBefore, double pauseSeconds, bool restarts)
    {
        var events = new EventAggregator();
        // The model reads the time through a lambda over this variable, so assigning to it moves
        // the model's clock without any waiting.
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var restarted = 0;
        var model = new ApplicationPauseModel(events, () => now, () => restarted++);
        TimeSpan? reported = null;
        events.Register<ApplicationPauseModel.ApplicationUnpausedEvent>(e => reported = e.Duration);
        if (requestBefore >= 0)
        {
            events.Trigger<ApplicationPauseModel.NoResetartRequestedEvent>();
            now = now.AddSeconds(requestBefore);
        }

        model.OnApplicationPaused();
        now = now.AddSeconds(pauseSeconds);
        model.OnApplicationResumed();

        Assert.Equal(restarts ? 1 : 0, restarted);
        // Checked for every row, so the length of the pause is reported whether or not it leads to
        // a restart.
        Assert.Equal(TimeSpan.FromSeconds(pauseSeconds), reported);
    }

    [Fact]
    public void A_request_excuses_only_the_next_pause()
    {
        var events = new EventAggregator();
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var restarted = 0;
        var model = new ApplicationPauseModel(events, () => now, () => restarted++);
        events.Trigger<ApplicationPauseModel.NoResetartRequestedEvent>();
        // The first 10 minute pause begins 0 s after the request and is excused. The second begins
        // 600 s after it and restarts, which gives the total of 1.
        for (var i = 0; i < 2; i++)
        {
            model.OnApplicationPaused();
            now = now.AddMinutes(10);
            model.OnApplicationResumed();
        }

        Assert.Equal(1, restarted);
    }

    [Fact]
    public void Focus_and_pause_callbacks_report_one_pause_change_to_the_main_context()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var paused = 0;
        var resumed = 0;
        shell.MainEvents.Register<ApplicationPauseModel.ApplicationPausedEvent>(_ => paused++);
        shell.MainEvents.Register<ApplicationPauseModel.ApplicationUnpausedEvent>(_ => resumed++);

        // The pause is nested inside the loss of focus, so two callbacks announce each change
        // while the main context must hear of it once.
        shell.Host.NotifyFocus(false);
        shell.Host.NotifyPause(true);
        shell.Host.NotifyPause(false);
        shell.Host.NotifyFocus(true);

        Assert.Equal(1, paused);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void Screen_components_of_a_stopped_run_report_themselves_invalid_and_those_of_the_next_run_do_not()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        Brix.Client.Screens.Framework.Behaviour[] Components() => shell.Host.Scenes.PersistentScene.RootObjects
            .SelectMany(o => o.GetComponentsInChildren<Brix.Client.Screens.Framework.Behaviour>(true)).ToArray();
        // The array is a snapshot, so it still holds the old run's components after the scene has
        // been rebuilt.
        var before = Components();
        Assert.NotEmpty(before);
        Assert.DoesNotContain(before, b => b.IsInvalid);

        ApplicationContextComponent.Stop();
        Assert.All(before, b => Assert.True(b.IsInvalid, b.GetType().Name + " still valid after the stop"));

        ApplicationContextComponent.Restart(false, false);
        shell.StartToHome();
        // Components of the old run are left out, as they stay invalid. The check for a non-empty
        // rest matters because DoesNotContain also passes on an empty list.
        var after = Components().Where(b => !b.IsDestroyed).Except(before).ToArray();
        Assert.NotEmpty(after);
        Assert.DoesNotContain(after, b => b.IsInvalid);
    }

    [Fact]
    public void Stop_freezes_time_and_invalidates_the_run_and_restart_builds_a_new_root_over_the_same_progress()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var oldRoot = ApplicationContextComponent.RootBehaviour;
        // Token and counter are read before the stop, since the assertions need the values that
        // belonged to the old run.
        var token = ApplicationContextComponent.ApplicationValidatorToken;
        var counter = ApplicationContextComponent.RestartCounter;
        var disposed = new List<string>();
        var game = shell.App.GetContext<GameContext>();

        ApplicationContextComponent.Stop();
        // A repeated stop must change nothing more: the counter below has gone up by one, not two.
        ApplicationContextComponent.Stop();

        Assert.True(token.IsInvalid);
        Assert.Equal(counter + 1, ApplicationContextComponent.RestartCounter);
        Assert.Equal(0, shell.Host.Time.TimeScale);
        Assert.True(ApplicationContextComponent.IsSessionInvalid(counter));

        ApplicationContextComponent.Restart(false, false);

        Assert.NotSame(oldRoot, ApplicationContextComponent.RootBehaviour);
        // A root that has let go of its application counts as disposed too, hence the fallback for
        // null.
        Assert.Equal(ApplicationState.Disposed, oldRoot!.Application?.ApplicationState ?? ApplicationState.Disposed);
        Assert.True(game.ModelsContainer.Disposed);
        Assert.Equal(1, shell.Host.Time.TimeScale);
        var home = shell.StartToHome();
        Assert.Equal("2000", home.AmountText("Gold"));
    }

    [Fact]
    public void A_second_root_destroys_itself_and_leaves_the_first_running()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var first = ApplicationContextComponent.RootBehaviour;

        var second = new Brix.Engine.Core.SceneObject("Second root").AddComponent<ApplicationContextComponent>();

        // No frame runs in between, so the second root must have noticed the first while it was
        // being added.
        Assert.Same(first, ApplicationContextComponent.RootBehaviour);
        Assert.True(second.IsDestroyed);
        Assert.Null(second.Application);
    }

    [Fact]
    public void The_account_connector_releases_the_flow_at_the_offline_login_and_offers_a_connect_only_every_three_days()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var main = shell.App.MainContext;
        var connector = main.AccountConnector;
        var now = main.Backend.GetTime();

        Assert.False(connector.IsFlowPaused);
        // A device login alone does not count as a connected account, but another login beside it
        // does.
        Assert.True(AccountConnector.IsAccountConnected(["google", "device"]));
        Assert.False(AccountConnector.IsAccountConnected(["device"]));
        // At exactly OfferIntervalSeconds since the stored time the offer is still held back; 2 s
        // beyond that it is made.
        main.Preferences.SetString(AccountConnector.PrefsKey, now.AddSeconds(-AccountConnector.OfferIntervalSeconds).ToString("yyyy-MM-ddTHH:mm:ssK", System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(connector.CanShowAccountConnect());
        main.Preferences.SetString(AccountConnector.PrefsKey, now.AddSeconds(-AccountConnector.OfferIntervalSeconds - 2).ToString("yyyy-MM-ddTHH:mm:ssK", System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(connector.CanShowAccountConnect());
        // A stored value that cannot be read as a date makes the offer due instead of failing.
        main.Preferences.SetString(AccountConnector.PrefsKey, "not a date");
        Assert.True(connector.CanShowAccountConnect());
        Assert.IsType<DummyBackend>(main.Backend);
        Assert.False(shell.App.HasContext<PreloaderContext>());
    }
}
