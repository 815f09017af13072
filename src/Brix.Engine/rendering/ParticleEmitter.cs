/*
 * Simulates short-lived particles and turns the live ones into draw items. OnUpdate and Simulate
 * both advance the state through StepSimulation, which ages and moves particles, adds new ones
 * through Spawn and then handles the end of the cycle; Emit only reads the result. Live particles
 * fill the first _count slots of _particles, and whatever lies beyond is ignored. Restart prepares
 * the clock, the burst index and the generator, and sorts the bursts that StepSimulation walks in
 * order. Play, Stop, Clear and Simulate go through ForEach, so one call can also reach child
 * emitters.
 */
using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// A simple emitter in its own local space on scaled time: a rate per second and bursts, a lifetime, a speed in a
/// cone around <see cref="Direction"/>, gravity, and size and colour blended from start to end over each life.
/// Randomness uses the emitter's own seeded generator (cosmetic only). Each particle is one Sprite draw item.
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    [Core.NotCopied] private Particle[] _particles = [];
    [Core.NotCopied] private int _count;
    [Core.NotCopied] private float _time;
    [Core.NotCopied] private float _emitDebt;
    [Core.NotCopied] private int _nextBurst;
    [Core.NotCopied] private uint _random;

    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    /// <summary>Seconds of one cycle (bursts and looping refer to it).</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public bool EmissionEnabled { get; set; } = true;

    public float RatePerSecond { get; set; } = 10;

    /// <summary>(time in the cycle, count) pairs, fired once per cycle.</summary>
    public List<(float Time, int Count)> Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 200;

    public float Lifetime { get; set; } = 1;

    public float Speed { get; set; } = 1;

    /// <summary>Degrees, 0 = +x, 90 = up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Full cone angle in degrees.</summary>
    public float Spread { get; set; } = 30;

    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Rgba StartColour { get; set; } = Rgba.White;

    public Rgba EndColour { get; set; } = Rgba.White;

    public int Seed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>
    /// An emitter that is already playing keeps its current cycle. Restart leaves _count alone, so
    /// particles still showing from an earlier run live on.
    /// </summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, e =>
    {
        if (!e.IsPlaying)
        {
            e.Restart();
        }
    });

    /// <summary>Stops emitting; with <paramref name="clear"/> removes the particles shown.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, e =>
    {
        e.IsPlaying = false;
        if (clear)
        {
            e._count = 0;
        }
    });

    public void Clear(bool withChildren = true) => ForEach(withChildren, e => e._count = 0);

    /// <summary>Runs the simulation <paramref name="seconds"/> ahead at once (from the start when <paramref name="restart"/>).</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true) => ForEach(withChildren, e =>
    {
        if (restart)
        {
            e.Restart();
            e._count = 0;
        }
        else
        {
            // Continuing also sets a stopped emitter playing again, so the steps below can emit.
            e.IsPlaying = true;
        }

        var left = seconds;
        while (left > 0)
        {
            // Long spans are cut into slices of at most 1/30 s so motion and emission build up as
            // over normal frames: 0.05 s runs as about 0.033 and then 0.017.
            var step = MathF.Min(left, 1 / 30f);
            e.StepSimulation(step);
            left -= step;
        }
    });

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    protected internal override void OnUpdate() => StepSimulation(Host.Time.DeltaTime);

    private void ForEach(bool withChildren, Action<ParticleEmitter> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var e in Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            action(e);
        }
    }

    private void Restart()
    {
        IsPlaying = true;
        _time = 0;
        _emitDebt = 0;
        _nextBurst = 0;
        // The same seed repeats the same sequence after each restart. The added 1 gives seed 0 a
        // non-zero state; the shifts and XORs in Next would never leave zero.
        _random = (uint)Seed * 2654435761u + 1;
        // Sorts the assigned list in place, because StepSimulation stops at the first burst that
        // is not yet due. Bursts added later stay unsorted until the next restart.
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    private void StepSimulation(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        // Runs before the IsPlaying check so particles already in flight finish their lives after
        // a stop.
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap, and i steps back so that it is updated in
                // this pass too. With 5 live and slot 1 expired, slot 4 moves to 1 and slot 1 is
                // visited again. Slot order therefore does not follow age.
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!IsPlaying)
        {
            return;
        }

        _time += dt;
        if (EmissionEnabled)
        {
            // Fractions carry over between steps, so the rate holds at any frame length: 10 per
            // second at 0.016 s adds 0.16 a step, and the seventh step reaches 1.12, spawns one
            // and keeps 0.12.
            _emitDebt += RatePerSecond * dt;
            while (_emitDebt >= 1)
            {
                _emitDebt -= 1;
                Spawn();
            }
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _time)
            {
                for (var i = 0; i < Bursts[_nextBurst].Count; i++)
                {
                    Spawn();
                }

                _nextBurst++;
            }
        }
        if (_time >= Duration)
        {
            if (Looping)
            {
                // Subtracting instead of zeroing keeps the overshoot: at duration 1, a time of
                // 1.02 becomes 0.02, so cycles do not drift.
                _time -= Duration;
                _nextBurst = 0;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles)
        {
            return;
        }

        if (_particles.Length <= _count)
        {
            // Doubles from 8 up to the cap: with 200 allowed, the sizes are 8, 16, 32, 64, 128 and
            // 200.
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(8, _particles.Length * 2)));
        }

        // Centres the cone on Direction: 90 with a spread of 30 gives angles from 75 up to just
        // under 105 degrees, converted to radians.
        var angle = (Direction + (Next() - 0.5f) * Spread) * MathF.PI / 180;
        // Age starts at 0, and the floor on Life keeps the Age / Life division in Emit away from
        // zero.
        _particles[_count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed,
            Life = MathF.Max(0.0001f, Lifetime),
        };
    }

    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        // Keeps the low 24 bits, which a float holds exactly, so the result is at least 0 and
        // below 1.
        return (_random & 0xFFFFFF) / (float)0x1000000;
    }

    protected internal override void Emit(DrawList list, in DrawItem template)
    {
        if (Sprite == null)
        {
            return;
        }

        var toScreen = Transform.LocalToWorld * template.ToScreen;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            // Stays below 1, since StepSimulation removes a particle once its age reaches its
            // life. A size going from 0.2 to 0 is 0.15 at t = 0.25.
            var t = p.Age / p.Life;
            var size = StartSize + (EndSize - StartSize) * t;
            var item = template;
            item.Kind = DrawKind.Sprite;
            item.Source = this;
            item.Sprite = Sprite;
            item.Material = Material;
            item.Colour = Rgba.Lerp(StartColour, EndColour, t);
            // The particle's offset applies first, in emitter space, so moving or turning the
            // emitter carries its live particles along.
            item.ToScreen = Matrix3x2.CreateTranslation(p.Position) * toScreen;
            item.LocalRect = new RectF(-size / 2, -size / 2, size, size);
            list.Add(item);
        }
    }
}
