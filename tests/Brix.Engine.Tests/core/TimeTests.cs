/*
 * Checks the host's clock and what runs on it: updates, fixed steps, routines and awaited tasks.
 * Each test drives frames by hand with Tick or TickFrames and a chosen delta, then compares
 * counters or recorded frame numbers. TimeScale affects scaled time, fixed steps and ordinary
 * waits, while frame count, updates and real time go on without it.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Engine.Tests.Core;

public class TimeTests
{
    /// <summary>
    /// Counts both callbacks apart, so a test can see one stop while the other goes on. Other tests
    /// use it merely as an owner for routines.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Updates, Fixed;

        protected override void OnUpdate() => Updates++;

        protected override void OnFixedStep() => Fixed++;
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_time_and_fixed_steps_but_not_updates()
    {
        var host = new EngineHost();
        var c = new SceneObject("c").AddComponent<Counter>();
        host.Time.TimeScale = 0;
        host.TickFrames(10, 0.1f);
        // Ten frames of 0.1 s add up to 1 s of unscaled and real time, but to nothing once
        // multiplied by a scale of zero.
        Assert.Equal(0, host.Time.Time);
        Assert.Equal(1f, host.Time.UnscaledTime, 4);
        Assert.Equal(1.0, host.Time.RealTime, 4);
        Assert.Equal(10, c.Updates);
        Assert.Equal(0, c.Fixed);
        Assert.Equal(10, host.Time.FrameCount);
    }

    /// <summary>
    /// Expected steps are scale x delta / 0.02 per frame, times the frames. The second row gives 2
    /// x 0.1 = 0.2 s, so 10 steps a frame and 100 in 10 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 30, 30, 50)]     // one real second at normal speed: 50 steps of 0.02 s
    [InlineData(2f, 0.1f, 10, 100)]
    [InlineData(100f, 1f / 30, 30, 5000)] // x100: about 167 steps per frame, under the cap
    [InlineData(1000f, 1f / 30, 3, 600)]  // x1000 would need 1667 per frame: capped at 200, backlog dropped
    public void Fixed_steps_follow_scaled_time_up_to_the_cap(float scale, float delta, int frames, int expected)
    {
        var host = new EngineHost();
        var c = new SceneObject("c").AddComponent<Counter>();
        host.Time.TimeScale = scale;
        host.TickFrames(frames, delta);
        // One step fewer is accepted, since added float deltas can fall just short of the last
        // step's boundary.
        Assert.InRange(c.Fixed, expected - 1, expected);
        // Less than one step may be left over, in the capped row too: time beyond the cap is not
        // carried into later frames.
        Assert.True(host.Time.FixedAccumulator < host.Time.FixedDeltaTime);
    }

    [Fact]
    public void Routines_resume_on_later_frames_and_wait_scaled_or_real_seconds()
    {
        var host = new EngineHost();
        var owner = new SceneObject("o").AddComponent<Counter>();
        var steps = new List<string>();
        System.Collections.IEnumerator Body()
        {
            steps.Add("start@" + host.Time.FrameCount);
            yield return null;
            steps.Add("next@" + host.Time.FrameCount);
            yield return new WaitSeconds(0.5f);
            steps.Add("scaled@" + host.Time.FrameCount);
            // Yielding another enumerator runs it to its end before this body goes on, and both
            // resume in the same frame: "real@7" and "after-nested@7".
            yield return Nested();
            steps.Add("after-nested@" + host.Time.FrameCount);
        }
        System.Collections.IEnumerator Nested()
        {
            yield return new WaitSeconds(0.5f, real: true);
            steps.Add("real@" + host.Time.FrameCount);
        }
        var handle = owner.StartRoutine(Body());
        // The body runs up to its first yield inside StartRoutine, so this entry exists at frame
        // 0, before any tick.
        Assert.Equal(["start@0"], steps);
        host.Tick(0.25f);
        host.Time.TimeScale = 0.5f;
        host.TickFrames(4, 0.25f); // 0.125 scaled per frame: 0.5 s after frame 1 is frame 5
        host.Time.TimeScale = 0;
        host.TickFrames(2, 0.25f); // real time goes on: 0.5 s after frame 5 is frame 7
        Assert.Equal(["start@0", "next@1", "scaled@5", "real@7", "after-nested@7"], steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Frame_end_wait_resumes_after_layout_in_the_same_frame()
    {
        var host = new EngineHost();
        var content = new SceneObject("content", rect: true);
        content.AddComponent<Brix.Engine.Layout.VerticalLayoutGroup>();
        // Makes the content's height follow its children, so the height read below shows whether
        // layout has run.
        content.AddComponent<Brix.Engine.Layout.ContentSizeFitter>().VerticalFit = Brix.Engine.Layout.FitMode.PreferredSize;
        var seen = new List<string>();
        System.Collections.IEnumerator Body()
        {
            var row = new SceneObject("row", content, rect: true);
            row.Rect!.SizeDelta = new System.Numerics.Vector2(10, 40);
            // Without this wait the height would be read before layout has seen the new row. After
            // it, layout has run within frame 2 and the content is 40 high, the row's height.
            yield return WaitForFrameEnd.Instance;
            seen.Add(host.Time.FrameCount + ":" + content.Rect!.Height);
        }
        host.Tick(0.01f);
        host.Routines.Start(Body());
        host.Tick(0.01f);
        Assert.Equal(["2:40"], seen);
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_by_handle()
    {
        var host = new EngineHost();
        var obj = new SceneObject("o");
        var owner = obj.AddComponent<Counter>();
        var ticks = 0;
        System.Collections.IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var a = owner.StartRoutine(Forever());
        host.TickFrames(2);
        // The count stands at 3 here: one run at the start and one in each of two frames.
        // Deactivating the owner ends the routine, so the next two frames add nothing.
        obj.SetActive(false);
        host.TickFrames(2);
        Assert.False(a.IsRunning);
        Assert.Equal(3, ticks);

        obj.SetActive(true);
        var b = host.Routines.Start(Forever());
        host.Routines.Stop(b);
        host.TickFrames(2);
        // The fourth run is the new routine's immediate start before it was stopped. Reactivating
        // the owner did not revive the first routine, which would have raised the count further.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public async Task Awaited_continuations_resume_on_the_main_thread_during_a_tick()
    {
        var host = new EngineHost();
        var seen = new List<int>();
        var gate = new TaskCompletionSource();
        var component = new SceneObject("o").AddComponent<AsyncUser>();
        component.Gate = gate.Task;
        component.Seen = seen;
        host.Tick(0.01f); // Start runs inside the tick and awaits the gate
        // Completes the gate from a pool thread. The component's continuation must not run there:
        // the list stays empty until the next tick, which is frame 2.
        await Task.Run(() => gate.SetResult());
        Assert.Empty(seen);
        host.Tick(0.01f);
        Assert.Equal([2], seen);
    }

    private sealed class AsyncUser : Component
    {
        public Task Gate { get; set; } = Task.CompletedTask;

        public List<int> Seen { get; set; } = [];

        /// <summary>
        /// The part up to the await runs in the first tick. The rest records the frame in which it
        /// was resumed.
        /// </summary>
        protected override async void OnStart()
        {
            await Gate;
            Seen.Add(Host.Time.FrameCount);
        }
    }
}
