/*
 * Drives a shell against the local backend and checks which analytics events reach it and what
 * they hold. Most tests start the backend, then the shell, act on the screens and wait until the
 * expected records have arrived, because events are sent apart from the action that causes them.
 * They then read the records through the backend's /dwh query or straight from AnalyticsRecords.
 * The last test needs no shell and posts bad events itself.
 */
using System.Text.Json.Nodes;
using Brix.Client.App;
using Brix.Client.Screens.Framework;
using Brix.LocalBackend;
using Brix.LocalBackend.Arena;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.App;

/// <summary>A short session under the Local preset, read back from the local backend's analytics query.</summary>
[Collection("Shell")]
public sealed class AnalyticsSessionTests
{
    [Fact]
    public async Task The_local_backend_lists_the_video_steps_of_a_session_with_nothing_else_about_the_player()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);

        // A video asked for and skipped once the skip shows.
        VideoAdStatus? ended = null;
        // The callback stores the final status; ended stays null while the video is still running.
        RewardedVideos.Play("campaign_claim_double", "double_loot", s => ended = s);
        var clip = shell.Find<RewardedClipPanel>()!;
        // Skipping is possible only after a while, so the shell is stepped until the clip permits
        // it.
        await Until(shell, () => clip.CanSkip);
        clip.Skip();
        await Until(shell, () => ended != null);
        // The callback can come before the last event has reached the backend, so the three
        // records are awaited separately.
        await Until(shell, () => backend.AnalyticsRecords("video_ad").Length >= 3);

        using var http = new HttpClient();
        var reply = JsonNode.Parse(await http.GetStringAsync(new Uri(backend.BaseUrl + "/dwh?event=video_ad")))!;
        var records = reply["Data"]!["Records"]!.AsArray();
        // The comparison covers order and count: a repeated step or an extra Completed would fail
        // it.
        Assert.Equal(["Requested", "Started", "Skipped"], records.Select(r => r!["Data"]!["Action"]!.GetValue<string>()));
        Assert.All(records, r =>
        {
            Assert.Equal("campaign_claim_double", r!["Data"]!["Placement"]!.GetValue<string>());
            // The keys are sorted first, so their order in the JSON does not matter, but any third
            // field about the player would fail.
            Assert.Equal(["Action", "Placement"], r["Data"]!.AsObject().Select(p => p.Key).Order());
        });
        Assert.Equal(VideoAdStatus.Skipped, ended);
    }

    [Fact]
    public async Task A_session_reports_its_start_up_steps_the_device_and_the_frame_rate_of_a_screen_it_opened_and_closed()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await StartToHomeAsync(shell);

        // The start-up steps up to the presentation's start, the last one marked final, all of one run.
        await Until(shell, () => backend.AnalyticsRecords("load_time").Any(r => r.Data["IsFinal"]!.GetValue<bool>()));
        using var http = new HttpClient();
        var listed = JsonNode.Parse(await http.GetStringAsync(new Uri(backend.BaseUrl + "/dwh?event=load_time")))!;
        var steps = listed["Data"]!["Records"]!.AsArray().Select(r => r!["Data"]!.AsObject()).ToList();
        var names = steps.Select(s => s["StepName"]!.GetValue<string>()).ToList();
        Assert.Contains("CreateContexts", names);
        Assert.Contains("Login", names);
        Assert.Contains("LoadDefinitions", names);
        Assert.Contains("LoadProgress", names);
        // The splash's steps, and the definitions load in its parts: the version asked, the sheets brought in, read.
        Assert.Equal(["ShowSplash", "ShowPreloader"], steps.Where(s => s["Action"]!.GetValue<string>() == "Splash").Select(s => s["StepName"]!.GetValue<string>()));
        string[] parts = ["LoadDefinitions_GetDefinitionsInfoAsync", "LoadDefinitions_Download", "LoadDefinitions_Parse"];
        // The parts are put in StepOrder before the comparison, so this checks the order in which
        // they were numbered and not the order in which they were listed.
        Assert.Equal(parts, steps.Where(s => parts.Contains(s["StepName"]!.GetValue<string>())).OrderBy(s => s["StepOrder"]!.GetValue<int>()).Select(s => s["StepName"]!.GetValue<string>()));
        var definitions = steps.Single(s => s["StepName"]!.GetValue<string>() == "LoadDefinitions");
        Assert.All(steps.Where(s => parts.Contains(s["StepName"]!.GetValue<string>())), s =>
        {
            Assert.Equal("Preloader", s["Action"]!.GetValue<string>());
            // A part is numbered after the LoadDefinitions step that contains it, yet its time may
            // not be later than that step's. The extra 1 leaves one unit of slack between the two
            // whole numbers.
            Assert.True(s["StepOrder"]!.GetValue<int>() > definitions["StepOrder"]!.GetValue<int>());
            Assert.True(s["StepTime"]!.GetValue<int>() <= definitions["StepTime"]!.GetValue<int>() + 1);
        });
        // The last record listed must be the start of the presentation, so no start-up step may
        // follow it.
        Assert.Equal("StartPresentationContext", names[^1]);
        // One distinct Uuid ties all the steps to the same run.
        Assert.Single(steps.Select(s => s["Uuid"]!.GetValue<string>()).Distinct());
        Assert.All(steps, s => Assert.True(s["StepTime"]!.GetValue<int>() >= 0));
        Assert.Single(backend.AnalyticsRecords("capabilities"));
        Assert.Single(backend.AnalyticsRecords("system_info"));

        // A building's screen opened and closed again: one frame-rate report for the time it was open.
        var city = shell.Find<Brix.Client.Screens.City.CityBehaviour>()!;
        // A locked building would not open, and the campaign is left out because the test needs a
        // screen that it can open and close itself.
        var building = city.Locations.First(l => !l.IsLocked && l.DefId != CoreLoop.Campaign);
        // The preloader counts as gone when it cannot be found, is destroyed or is marked removed;
        // the click on the city waits for that.
        await Until(shell, () => shell.Find<Brix.Client.App.Screens.PreloaderBehaviour>() is null or { IsDestroyed: true } or { Removed: true });
        // Thirty frames of a thirtieth of a second give the city one second to settle before the
        // click.
        shell.Host.TickFrames(30, 1f / 30f);
        Click(shell, building.Owner.FindDeep("Picture")!);
        var presentation = shell.App.GetContext<PresentationContext>();
        // The second function only supplies the text shown if the wait fails.
        await Until(shell, () => presentation.CoreLoopModel.ActiveLoopBehaviour?.LoopId == building.DefId,
            () => building.DefId + " not open; active " + presentation.CoreLoopModel.ActiveLoopBehaviour?.LoopId);
        // Forty-five frames at 1/30 second are 1.5 seconds of open screen, room for about three
        // half-second samples; the check below asks for at least two.
        shell.Host.TickFrames(45, 1f / 30f);
        // The report is awaited only after Back, as it covers the whole time the screen was open.
        shell.Host.Input.PressBack();
        await Until(shell, () => backend.AnalyticsRecords("fps").Length >= 1);
        var fps = backend.AnalyticsRecords("fps")[0].Data;
        Assert.Equal([building.DefId.ToString()], fps["Scenes"]!.AsArray().Select(n => n!.GetValue<string>()));
        // Each sample falls into one of five frame-rate ranges. Summing them makes the check
        // independent of which range the test run lands in.
        var samples = new[] { "Range29", "Range2529", "Range2025", "Range1020", "Range010" }.Sum(k => fps[k]!.GetValue<int>());
        Assert.True(samples >= 2, "half-second samples: " + samples);
    }

    [Fact]
    public async Task A_new_player_of_the_local_backend_fights_with_its_start_squad_and_every_stage_start_is_listed_as_level_start()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        // As the backend runs by hand: a new player gets the start profile of the game's sheets (here, like the
        // shell's, one that starts no tutorial, so the campaign runs at once).
        backend.InitialGroups.Clear();
        // The start profile must be set before the shell logs in, because it is given to a player
        // when that player is new.
        backend.EnableStartProfile(LocalDefinitions.Load(ShellHarness.PackagedSheets(tutorial: false)));
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        // There is no walk to the home screen here: without a tutorial the campaign starts by
        // itself, and its first level_start ends the wait. On failure the text lists the loaded
        // scenes and the events received.
        await Until(shell, () => backend.AnalyticsRecords("level_start").Length >= 1,
            () => string.Join(", ", shell.Host.Scenes.LoadedScenes.Select(s => s.Name)) + "; " + string.Join(", ", backend.AnalyticsRecords().Select(r => r.EventName)));

        var campaign = shell.App.GetContext<GameContext>().CampaignModel;
        // One filled slot is enough to show that the start profile brought a squad.
        Assert.Contains(campaign.Squad.SquadSlots, s => s.HeroData != null);

        using var http = new HttpClient();
        var reply = JsonNode.Parse(await http.GetStringAsync(new Uri(backend.BaseUrl + "/dwh?event=level_start")))!;
        var record = reply["Data"]!["Records"]!.AsArray()[0]!;
        Assert.Equal(["level_index"], record["Data"]!.AsObject().Select(p => p.Key));
        // The first record is compared with the stage the campaign is on now, so nothing may move
        // the campaign on between the wait and this line.
        Assert.Equal(campaign.CurrentStage, record["Data"]!["level_index"]!.GetValue<int>());
    }

    [Fact]
    public async Task An_event_that_is_not_one_is_refused_and_not_kept()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        using var http = new HttpClient();
        // The escaped %20 becomes a space, so the event name is "Level Start", which is refused
        // even though its body is valid JSON.
        var badName = await http.PostAsync(new Uri(backend.BaseUrl + "/dwh/Level%20Start"), new StringContent("{}"));
        // Here the name is good, but the array is never closed, so the body does not parse.
        var badBody = await http.PostAsync(new Uri(backend.BaseUrl + "/dwh/level_start"), new StringContent("[1,2"));
        // The refusal is read from the Success field of the reply; the HTTP status is not looked
        // at.
        Assert.False(JsonNode.Parse(await badName.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
        Assert.False(JsonNode.Parse(await badBody.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
        // Asked without a name, the backend lists records of every event, so neither post may have
        // left a trace.
        Assert.Empty(backend.AnalyticsRecords());
    }
}
