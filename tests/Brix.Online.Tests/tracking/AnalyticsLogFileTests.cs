/*
 * Checks the analytics log file on a real disk folder: first through a TrackingModel over the
 * offline backend, then by writing to the log directly once it is over its size limit.
 */
using System.Text.Json;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Tracking;

public sealed class AnalyticsLogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Without_a_game_backend_events_are_written_one_json_line_each_to_the_log_file()
    {
        var log = new AnalyticsLogFile(_folder);
        var tracking = new TrackingModel(new DummyBackend(new DummySession(), new MemoryPreferences(), () => "p", new ManualClock()), log);
        tracking.TrackEvent(VideoAdTrackData.EventType, new VideoAdTrackData { Action = "Finished", Placement = "campaign_claim_double" });
        tracking.TrackEvent("level_start", new Dictionary<string, object> { ["level_index"] = 12 });

        // Each line is parsed on its own, so an event spread over two lines would throw here.
        var lines = File.ReadAllLines(log.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["video_ad", "level_start"], lines.Select(l => l.GetProperty("Event").GetString()));
        Assert.Equal("Finished", lines[0].GetProperty("Data").GetProperty("Action").GetString());
        Assert.Equal(12, lines[1].GetProperty("Data").GetProperty("level_index").GetInt32());
    }

    [Fact]
    public void A_full_log_moves_aside_and_a_new_one_starts()
    {
        var log = new AnalyticsLogFile(_folder);
        // An x takes one byte in UTF-8, and WriteAllText adds no byte order mark, so the file is
        // exactly one byte over the limit.
        File.WriteAllText(log.FilePath, new string('x', (int)AnalyticsLogFile.MaxBytes + 1));
        log.Write("tutorial_step", new TutorialStepTrackData { StepId = "intro_1" });
        Assert.True(File.Exists(log.FilePath + ".1"));
        Assert.Single(File.ReadAllLines(log.FilePath));
    }
}
