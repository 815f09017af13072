/*
 * Follows start-up from the first event to the city, for new and returning players, and checks the
 * screens shown on the way. Most tests register handlers on the shell's MainEvents before
 * StartToHome, since an event triggered earlier would be missed, and then compare the recorded
 * list with the expected one. The others read the selector, the version overlay or the preloader
 * bar from the loaded scenes. The pure text and number helpers behind those screens are called
 * directly, without a shell.
 */
using Brix.Client.App;
using Brix.Client.App.Preloader;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.App;

[Collection("Shell")]
public sealed class StartUpTests
{
    [Fact]
    public void The_offline_preset_adds_announces_and_starts_the_contexts_in_their_orders()
    {
        using var shell = new ShellHarness();
        var events = new List<string>();
        // Notes the event's type name when it is triggered. A handler may trigger the next event
        // from inside the current one, and a recorder running after it would then list the two the
        // wrong way round, hence the high priority.
        void Record<T>()
            where T : IEvent => shell.MainEvents.Register<T>(_ => events.Add(typeof(T).Name), HandlerPriority.High);
        Record<ApplicationFlowEvents.OnApplicationContextStartedEvent>();
        Record<ApplicationFlowEvents.ProgressLoadedEvent>();
        Record<ApplicationStart.StartSceneLoadingEvent>();
        Record<ApplicationStart.CoreScenesLoadedEvent>();
        Record<ApplicationStart.ShowStartSelectorEvent>();
        Record<ApplicationStart.StartSelectorLoadedEvent>();
        Record<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>();
        Record<ApplicationFlowEvents.StartMultiplayerContextRequestedEvent>();
        Record<ApplicationStart.StartLoadingFinishedEvent>();
        Record<ApplicationStart.StartProfilSelectedEvent>();
        Record<ApplicationFlowEvents.StartPresentationContextRequestedEvent>();
        Record<ApplicationStart.StartOtherScenesEvent>();
        Record<ApplicationFlowEvents.RemovePreloaderRequestedEvent>();
        var app = shell.App;

        var home = shell.StartToHome();

        Assert.Equal([typeof(MainContext), typeof(GameContext), typeof(MultiplayerContext), typeof(PresentationContext), typeof(PreloaderContext)], app.AddedContexts);
        // Differs from the order of adding only at the end: the presentation context is added
        // before the preloader context but announced after it.
        Assert.Equal([typeof(MainContext), typeof(GameContext), typeof(MultiplayerContext), typeof(PreloaderContext), typeof(PresentationContext)], app.AnnouncedContexts);
        Assert.True(app.GetContext<PresentationContext>().IsGameContextReady);
        // The whole list is compared, so a repeated event fails the test just as a missing or
        // misplaced one does.
        Assert.Equal(
        [
            "OnApplicationContextStartedEvent", "ProgressLoadedEvent", "StartSceneLoadingEvent", "CoreScenesLoadedEvent",
            "ShowStartSelectorEvent", "StartSelectorLoadedEvent", "StartMainAndGameContextRequestedEvent",
            "StartMultiplayerContextRequestedEvent", "StartLoadingFinishedEvent", "StartProfilSelectedEvent",
            "StartPresentationContextRequestedEvent", "StartOtherScenesEvent", "RemovePreloaderRequestedEvent",
        ], events);
        // This player is new and went through the selector, yet the scenes requested are still
        // those of ReturningPlayerScenes.
        Assert.Equal(PresentationLoader.ReturningPlayerScenes, app.Presentation!.Loader.Requested);
        Assert.True(app.GameStartBridge.Started);
        Assert.Equal("2000", home.AmountText("Gold"));
        Assert.Equal("1", home.LevelText.Text);
        Assert.True(shell.Host.Scenes.IsLoaded(Brix.Client.Screens.City.CityScene.Name));
        Assert.NotNull(ApplicationContextComponent.RootBehaviour);
    }

    // The start-up steps hand over in the tick they finish: a new player's selector is up in the frame the core
    // scenes' 0.1 s report delay allows, with no frames spent only noticing that a step ended.
    [Fact]
    public void A_new_players_start_selector_is_up_in_the_first_frames()
    {
        using var shell = new ShellHarness();
        var frames = 0;
        // The pattern also fails on null, so the loop runs on while the selector is missing as
        // well as while it has no buttons. The limit of 60 ends a start that hangs, and the range
        // check below then reports it.
        while (shell.Find<StartSelectorBehaviour>() is not { Buttons.Count: > 0 } && frames < 60)
        {
            shell.Host.Tick(1f / 30f);
            frames++;
        }

        // Twelve frames before the hand-over in the same tick; eight now, of which three are the report delay.
        Assert.InRange(frames, 1, 8);
    }

    [Fact]
    public void A_returning_player_skips_the_selector_and_keeps_the_progress_after_closing_and_reopening()
    {
        // Made by the test and handed to both shells, so it has to outlive the first one; the
        // finally block deletes it.
        var folder = Directory.CreateTempSubdirectory("brix-shell-keep-").FullName;
        try
        {
            // The block closes the first shell before the second opens, because a data folder
            // still held by a running game is refused.
            using (var first = new ShellHarness(folder: folder))
            {
                first.StartToHome();
                var game = first.App.GetContext<GameContext>();
                game.CommandProcessor.Process(new StoreCommandInputData(), false);
            }

            using var second = new ShellHarness(folder: folder);
            var events = new List<string>();
            second.MainEvents.Register<ApplicationStart.StartLoadingFinishedEvent>(_ => events.Add("finished"));
            second.MainEvents.Register<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>(_ => events.Add("main and game"));
            second.MainEvents.Register<ApplicationFlowEvents.StartPresentationContextRequestedEvent>(_ => events.Add("presentation"));
            // Registered only to prove its absence: the expected list has no "selector" entry.
            second.MainEvents.Register<ApplicationStart.ShowStartSelectorEvent>(_ => events.Add("selector"));

            var home = second.StartToHome();

            // For a returning player loading finishes before the main and game contexts are
            // requested; for a new player it is the other way round.
            Assert.Equal(["finished", "main and game", "presentation"], events);
            Assert.Equal("2000", home.AmountText("Gold"));
            Assert.Equal("500", home.AmountText("Gem"));
            // A start id other than zero shows that the profile picked in the first run was read
            // back.
            Assert.NotEqual(0, second.App.GetContext<GameContext>().PlayerModel.GetStartId());

            // The first start's language, taken from the device, was stored as the player's choice.
            Assert.Equal("EN", second.App.GetContext<GameContext>().OptionsModelReadOnly.Language);
        }
        finally
        {
            // The second shell is declared inside the try block, so it is already disposed when
            // the folder goes.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_new_player_sees_the_shipped_start_profile_by_its_name_not_its_id()
    {
        using var shell = new ShellHarness();
        shell.RunUntil(() => shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 });

        var selector = shell.Find<StartSelectorBehaviour>()!;
        Assert.Equal(["New game"], selector.Captions.Select(c => c.Text));
        // The profile's id is still there as the name of the button's object; only the caption is
        // translated into a name.
        Assert.Equal(["default"], selector.Buttons.Select(b => b.Owner.Name));
    }

    /// <summary>
    /// An id without a text of its own comes back unchanged, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("dev_rich", "dev_rich")]
    [InlineData(null, "")]
    public void A_developer_profile_without_a_text_shows_its_id(string? id, string shown) =>
        Assert.Equal(shown, StartProfileNames.Of(id));

    [Fact]
    public void The_sprite_requests_of_start_up_are_all_answered_so_loading_completes()
    {
        using var shell = new ShellHarness();
        var requested = new HashSet<string>();
        var loaded = new HashSet<string>();
        shell.MainEvents.Register<AssetsPreloader.SpriteRequestedEvent>(e => requested.Add(e.Id));
        shell.MainEvents.Register<AssetsPreloader.SpriteLoadedEvent>(e => loaded.Add(e.Id));

        shell.StartToHome();

        // Without this check two empty sets would count as equal and the test would pass with no
        // sprite requested.
        Assert.NotEmpty(requested);
        // Both are sets, so a sprite requested twice counts once; an unanswered request or an
        // answer nobody asked for makes them differ.
        Assert.Equal(requested.Order(), loaded.Order());
    }

    [Fact]
    public void The_version_overlay_shows_the_packaged_definitions_version_offline()
    {
        using var shell = new ShellHarness(preset: Preset.Test);
        var version = File.ReadAllText(Path.Combine(ShellHarness.DataRoot, "definitions", "version.txt")).Trim();

        shell.StartToHome();

        // The overlay adds an l to the packaged version: a file holding 7 reads "def: 7l". Trim
        // removes a line end that would otherwise land before it.
        Assert.Equal("def: " + version + "l", shell.Find<VersionBehaviour>()!.DefinitionsText.Text);
    }

    [Theory]
    [InlineData(Preset.OfflineCampaign, false)]
    [InlineData(Preset.Test, true)]
    public void The_version_overlay_shows_only_outside_the_game_a_player_runs_and_the_test_preset_shows_no_timings(Preset preset, bool shown)
    {
        using var shell = new ShellHarness(preset: preset);
        shell.StartToHome();
        // Gives a timings line thirty frames in which to appear before it is checked to be empty
        // under both presets.
        shell.Host.TickFrames(30);

        var overlay = shell.Find<VersionBehaviour>()!;
        Assert.Equal(shown, overlay.Owner.ActiveInHierarchy);
        Assert.Equal("", overlay.PerformanceText.Text);
    }

    /// <summary>
    /// The rate is 1000 divided by the frame's milliseconds, as a whole number: 1000 / 33 = 30.3
    /// reads 30 and 1000 / 16 = 62.5 reads 62. A frame time of zero has no rate and gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(33, 4, "33 ms,\n4 render,\n30 fps")]
    [InlineData(16, 0, "16 ms,\n0 render,\n62 fps")]
    [InlineData(0, 0, "")]
    public void The_timings_read_frame_and_render_milliseconds_and_whole_frames_a_second(int ms, int render, string text) =>
        Assert.Equal(text, VersionBehaviour.PerformanceLine(ms, render));

    /// <summary>
    /// The l is already part of the version passed in, so the line only puts "def: " in front of
    /// it.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("7l", "def: 7l")]
    public void The_definitions_line_is_left_empty_without_a_version(string version, string line) =>
        Assert.Equal(line, VersionBehaviour.DefinitionsLine(version));

    [Fact]
    public void The_preloader_bar_starts_at_10_eases_towards_90_and_ends_at_100()
    {
        // The curve flattens: 40 points up to 2.7, another 40 up to 17.5, then a single point up
        // to 27. It therefore creeps past 90, and 100 is reached only when start-up really ends.
        Assert.Equal(10, PreloaderBehaviour.FakeProgress(0));
        Assert.Equal(50, PreloaderBehaviour.FakeProgress(2.7f));
        Assert.Equal(90, PreloaderBehaviour.FakeProgress(17.5f));
        Assert.Equal(91, PreloaderBehaviour.FakeProgress(27));
        // The mean of the two frame times is 0.03325 s, or 33.25 ms, given as 33.
        Assert.Equal(33, VersionBehaviour.GetAverage([0.033f, 0.0335f]));
        using var shell = new ShellHarness();
        shell.RunUntil(() => shell.Find<PreloaderBehaviour>() is { Progress: >= 10 });
        // Kept before start-up goes on, because the preloader is on its way out when its final
        // value is read.
        var preloader = shell.Find<PreloaderBehaviour>()!;

        shell.StartToHome();

        Assert.Equal(100, preloader.Progress);
        shell.RunUntil(() => preloader.IsDestroyed || preloader.Removed, 120);
    }
}
