/*
 * Drives particle emitters with fixed time steps and checks how many particles live. Counts follow
 * from rate times elapsed time plus bursts, less those past their lifetime. One test runs through
 * the host's ticks and the draw list, the other steers an emitter and its child by direct calls.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;

namespace Brix.Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// Ten particles a second for one second, each living half a second. The emitter plays once, so
    /// after 1.5 seconds nothing is left.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject parent, string name)
    {
        var e = new SceneObject(name, parent).AddComponent<ParticleEmitter>();
        e.Sprite = Sprite.Whole("p", new Texture("p.png", 8, 8));
        e.RatePerSecond = 10;
        e.Lifetime = 0.5f;
        e.Looping = false;
        e.Duration = 1;
        return e;
    }

    [Fact]
    public void Emits_at_its_rate_particles_die_after_their_life_and_each_is_drawn()
    {
        var host = new EngineHost();
        new SceneObject("cam").AddComponent<Camera>();
        var root = new SceneObject("fx");
        var e = Emitter(root, "sparks");
        e.Bursts.Add((0, 3));
        host.TickFrames(3, 0.1f);
        // Three ticks make 0.3 s: 3 particles by rate and 3 from the burst at time 0. None has
        // reached 0.5 s yet.
        Assert.Equal(6, e.ParticleCount);
        Assert.Equal(6, host.DrawList.Count);
        // Two more seconds pass the 1.5 s at which the last particle must be gone.
        host.TickFrames(20, 0.1f);
        Assert.False(e.IsPlaying);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Simulate_restart_clear_and_stop_reach_children_including_inactive()
    {
        var host = new EngineHost();
        var root = new SceneObject("fx");
        var a = Emitter(root, "a");
        var b = Emitter(a.Owner, "b");
        b.Owner.SetActive(false);
        // 0.3 s at 10 a second gives 3 particles at once, without a tick, even in the inactive
        // child.
        a.Simulate(0.3f, withChildren: true, restart: true);
        Assert.Equal(3, a.ParticleCount);
        Assert.Equal(3, b.ParticleCount);
        a.Clear();
        Assert.Equal(0, b.ParticleCount);
        a.Stop();
        host.TickFrames(3, 0.1f);
        Assert.Equal(0, a.ParticleCount);
        // Playing and emitting are separate: 0.3 s is within the duration, so the emitter still
        // plays but adds nothing.
        a.EmissionEnabled = false;
        a.Play(withChildren: false);
        host.TickFrames(3, 0.1f);
        Assert.True(a.IsPlaying);
        Assert.Equal(0, a.ParticleCount);
    }
}
