/*
 * Exercises the presentation context from before its start to its stop: the queue of early
 * components, the choice of language, server errors, low-memory clean-ups, pool statistics and the
 * lost-connection popup. Most tests create the testbed unstarted, so that they can add components
 * or change the application's settings before calling Start themselves. Order is checked through a
 * journal that probe components write to, and time through the testbed's frames and seconds. Where
 * a test triggers an event or a notification, checks placed before the next frame prove that the
 * reaction is immediate.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class PresentationContextTests
{
    [Fact]
    public void Components_that_woke_early_are_readied_in_order_then_started_in_order()
    {
        using var bed = new ScreensTestbed(start: false);
        var journal = new List<string>();

        // The context's own components (the application-wide tooltips) wait in the queue too.
        var before = bed.Context.QueuedBehaviours.Count;
        // A creates C from inside its own Init, which tests a component that appears while the
        // queue is being worked through.
        ProbeBehaviour.Create(bed.App.RootObject, "A", journal, spawnOnInit: "C");
        ProbeBehaviour.Create(bed.App.RootObject, "B", journal);
        // Nothing may run before the context starts; the components only wait in the queue.
        Assert.Empty(journal);
        Assert.Equal(before + 2, bed.Context.QueuedBehaviours.Count);

        bed.Context.Start();
        bed.Frames(2);

        // C is readied completely inside A's Init, so its three steps come before A registers its
        // events. Starting is a separate pass after all the readying, and there C comes last
        // because it was created after A and B.
        Assert.Equal(
            [
                "Init A", "Init C", "RegisterEvents C", "Localize C", "RegisterEvents A", "Localize A",
                "Init B", "RegisterEvents B", "Localize B", "StartInternal A", "StartInternal B", "StartInternal C",
            ],
            journal);
    }

    [Fact]
    public void A_component_made_after_start_initialises_at_once_and_starts_on_its_first_frame()
    {
        using var bed = new ScreensTestbed(start: false);
        bed.Context.Start();
        var journal = new List<string>();
        ProbeBehaviour.Create(bed.App.RootObject, "Late", journal);
        // These three steps have already run when Create returns, since no frame has passed yet.
        // Only StartInternal waits for a frame.
        Assert.Equal(["Init Late", "RegisterEvents Late", "Localize Late"], journal);
        bed.Frames(1);
        Assert.Equal("StartInternal Late", journal[^1]);
    }

    [Theory]
    [InlineData("Italian", "EN")]
    [InlineData("French", "FR")]
    [InlineData("Polish", "EN")]
    [InlineData("German", "DE")]
    [InlineData("English", "EN")]
    public void Without_a_stored_language_the_device_language_is_used_when_enabled(string system, string expected)
    {
        using var bed = new ScreensTestbed(start: false);
        // The device language has to be set before Start, which is where the stored language and
        // the dictionary path are decided. Italian and Polish show the fallback to EN.
        bed.App.SystemLanguage = system;
        bed.Context.Start();
        Assert.Equal(expected, bed.App.StoredLanguage);
        Assert.Equal("Localization/" + expected + "/game", bed.App.DictionaryPath);
    }

    [Fact]
    public void A_language_change_makes_every_component_localise_again()
    {
        using var bed = new ScreensTestbed(start: false);
        bed.Context.Start();
        var journal = new List<string>();
        ProbeBehaviour.Create(bed.App.RootObject, "P", journal);
        // Drops the entries written on creation, so that what remains can only come from the
        // language change.
        journal.Clear();
        bed.App.RaiseLanguageChanged();
        Assert.Equal(["Localize P"], journal);
    }

    [Fact]
    public void Core_scenes_of_a_new_and_a_returning_player()
    {
        using var bed = new ScreensTestbed(start: false);
        Assert.Equal(["IntroFight", "AppScene"], bed.Context.GetCoreSceneNames(true));
        Assert.Equal(
            ["AppScene", "MainScene", "Popups", "Campaign", "CurrenciesUI", "FlyingTexts", "FlyingRewards"],
            bed.Context.GetCoreSceneNames(false));
        Assert.Empty(bed.Context.GetOtherSceneNames());
    }

    /// <summary>
    /// The popup depends on status and code together: 403 gives Forbidden even with code 3001, the
    /// same code with 500 gives NoConnection with the error's message, and with 400 it falls to the
    /// general ServerError with the code.
    /// </summary>
    [Theory]
    [InlineData(403, 3001L, "Forbidden")]
    [InlineData(500, 3001L, "NoConnection:gone")]
    [InlineData(400, 3001L, "ServerError:3001")]
    [InlineData(500, 17L, "ServerError:17")]
    public void A_server_error_becomes_its_popup_the_next_frame_and_stops_the_presentation(int status, long code, string popup)
    {
        using var bed = new ScreensTestbed(start: false);
        bed.Context.Start();
        bed.App.MainEventAggregator.Trigger(new ErrorResponseDataHandler.ServerError("h1", "gone", code, status));
        // A second error in the same frame must change nothing: it neither prepares again nor adds
        // a popup of its own.
        bed.App.MainEventAggregator.Trigger(new ErrorResponseDataHandler.ServerError("h2", "again", 99, 500));
        Assert.Equal(["PrepareServerError"], bed.App.Popups.Shown);

        var ran = false;
        // Scheduled after the error but before the frame that shows its popup. It must not run
        // even though three frames pass, because the context stops first.
        bed.Context.DelayedCall.ToNextFrame(() => ran = true);
        bed.Frames(3);

        Assert.Equal(["PrepareServerError", popup], bed.App.Popups.Shown);
        Assert.True(bed.Context.Stopped);
        Assert.False(ran);
    }

    [Fact]
    public void Low_memory_clean_ups_are_at_least_twenty_seconds_apart()
    {
        using var bed = new ScreensTestbed(start: false);
        bed.Context.Start();
        var cleanUps = 0;
        bed.Context.EventAggregator.Register<OnLowMemoryDetectedEvent>(_ => cleanUps++);
        // The first notice cleans up at once, the one at 5 seconds is ignored, and the one at 21
        // seconds is past the twenty-second gap and counts as the second.
        bed.Host.NotifyLowMemory();
        bed.Seconds(5);
        bed.Host.NotifyLowMemory();
        Assert.Equal(1, cleanUps);
        bed.Seconds(16);
        bed.Host.NotifyLowMemory();
        Assert.Equal(2, cleanUps);
    }

    public sealed class PooledIcon : Brix.Engine.Core.Component
    {
    }

    /// <summary>
    /// Fills every kind of store the clean-up should empty, checks that the object pools really
    /// hold something, sends one low-memory notice and looks at each store again.
    /// </summary>
    [Fact]
    public void A_low_memory_clean_up_drops_loaded_assets_fight_pools_and_idle_pooled_objects_then_collects()
    {
        using var bed = new ScreensTestbed(start: false);
        bed.Context.Start();
        var loads = 0;
        // The factory counts its calls, so a later load tells whether the asset was still kept or
        // had to be made anew.
        bed.Host.Assets.Register("probe", () => { loads++; return new object(); });
        bed.Host.Assets.Load<object>("probe");
        var factories = bed.Context.FightFactories;
        // Taking an object and giving it straight back leaves one idle in the factory's pool, so
        // the zero expected after the clean-up means something.
        factories.DamageResultFactory.Return(factories.DamageResultFactory.Get());
        var holder = new Brix.Engine.Core.SceneObject("Templates", bed.App.RootObject);
        holder.SetActive(false);
        var template = new Brix.Engine.Core.SceneObject("Icon", holder).AddComponent<PooledIcon>();
        var poolsObject = new Brix.Engine.Core.SceneObject("Pools", bed.App.RootObject);
        // The object stays inactive until Templates is filled, so the pools component does not
        // become active with its template list still unset.
        poolsObject.SetActive(false);
        var pools = poolsObject.AddComponent<Brix.Client.Screens.Framework.Pools.PoolsBehaviour>();
        pools.Templates = [template];
        poolsObject.SetActive(true);
        pools.Return(pools.Acquire<PooledIcon>(null, true), true);
        Assert.Equal(1, pools.GetCount<PooledIcon>());

        // The fights' views kept beside the root across scenes are forgotten too.
        var views = Brix.Client.Screens.FightView.FightViewPools.Of(bed.Host, new Brix.Client.Screens.FightView.ArtLibrary(bed.Host, Tests.Art.ArtFiles.Root));
        views.Preload(["EnemyGoblin"]);
        views.Pools.Return(views.Pools.Acquire<Brix.Client.Screens.FightView.UnitAnimator>("EnemyGoblin"), true);
        Assert.Equal(1, views.GetCount<Brix.Client.Screens.FightView.UnitAnimator>("EnemyGoblin"));
        // Read right before the notice, so that full collections caused by the setup are not
        // counted as the clean-up's own.
        var collections = GC.CollectionCount(GC.MaxGeneration);

        bed.Host.NotifyLowMemory();

        Assert.Equal(0, pools.GetCount<PooledIcon>());
        Assert.Equal(0, views.GetCount<Brix.Client.Screens.FightView.UnitAnimator>("EnemyGoblin"));
        Assert.Equal(0, factories.DamageResultFactory.GetTotalCount());
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
        bed.Host.Assets.Load<object>("probe");
        // One load from the setup and one after the clean-up; a count of 1 would mean the asset
        // had been kept.
        Assert.Equal(2, loads);
    }

    /// <summary>
    /// Both conditions are needed: Prod logs nothing even with the flag on, and Dev logs nothing
    /// with it off.
    /// </summary>
    [Theory]
    [InlineData("Dev", true, 2)]
    [InlineData("Local", true, 2)]
    [InlineData("Prod", true, 0)]
    [InlineData("Dev", false, 0)]
    public void Pool_statistics_are_logged_every_five_minutes_of_play_where_the_preset_asks_outside_production(string preset, bool logPools, int logs)
    {
        using var bed = new ScreensTestbed(start: false, settings: new Brix.Client.Screens.Framework.Context.PresentationSettings { Preset = preset, LogPoolUsageStats = logPools });
        bed.Context.Start();
        using var log = new Brix.Tests.Support.LogCapture("[PoolsUsage]");
        // The interval runs on scaled play time, so a scale of 30 packs more than ten minutes into
        // 20.5 seconds of the testbed.
        bed.Host.Time.TimeScale = 30;
        bed.Seconds(20.5f);

        // 615 s of play: the table at 300 s and 600 s, each as a warning starting with the marker line.
        Assert.Equal(logs, log.Entries.Count);
        Assert.All(log.Entries, e => Assert.StartsWith("[PoolsUsage]\n", e.Text, StringComparison.Ordinal));
        Assert.All(log.Entries, e => Assert.Equal(QuillMoor.Libraries.Logging.LogMessageType.Warning, e.Type));
    }

    [Fact]
    public void A_lost_connection_shows_connection_lost_only_when_still_lost_thirty_seconds_later_and_the_first_answer_closes_it()
    {
        using var bed = new ScreensTestbed();
        // The flag is what still counts as lost when the thirty seconds are over, so it is set
        // before the handler starts the wait.
        bed.App.IsLostConnectionWarningSet = true;
        bed.Context.NoConnectionWarningHandler();
        bed.Seconds(29);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
        bed.Seconds(1.5f);

        Assert.True(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
        var popup = Assert.IsType<NoInternetBehaviour>(bed.Context.PopupModel.GetPopupBehaviour(Popup.NoInternet));
        // The trailing dots are trimmed before comparing, so the check does not depend on how many
        // are shown at this moment.
        Assert.Equal(("Connection Lost", "Trying to reconnect"), (popup.TitleText!.Text, popup.MessageText!.Text.TrimEnd('.')));
        // The warning opens through the popup model and not through the application's error
        // popups, and unlike a server error it leaves the context running.
        Assert.Empty(bed.App.Popups.Shown);
        Assert.False(bed.Context.Stopped);

        // The backend kept trying: its first answer closes the popup and the game goes on.
        bed.App.IsLostConnectionWarningSet = false;
        bed.App.MainEventAggregator.Trigger(new ErrorResponseDataHandler.SucessResponse());
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
        Assert.Equal(0, bed.App.Restarts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Connection_lost_can_be_put_away_by_its_close_button_or_the_back_key_and_the_game_goes_on(bool backKey)
    {
        using var bed = new ScreensTestbed();
        bed.App.IsLostConnectionWarningSet = true;
        bed.Context.NoConnectionWarningHandler();
        // Thirty seconds of waiting plus one for the opening, because the popup has to be fully
        // active, not just opening, before it is dismissed.
        bed.Seconds(31);
        var popup = Assert.IsType<NoInternetBehaviour>(bed.Context.PopupModel.GetPopupBehaviour(Popup.NoInternet));
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.NoInternet));
        Assert.True(popup.CloseButton is { Owner.ActiveInHierarchy: true });

        if (backKey)
        {
            bed.Host.Input.PressBack();
            bed.Frames(1);
        }
        else
        {
            bed.Click(popup.CloseButton!.Owner);
        }

        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.NoInternet));
        Assert.Equal(0, bed.App.Restarts);
        Assert.False(bed.Context.Stopped);
    }
}
