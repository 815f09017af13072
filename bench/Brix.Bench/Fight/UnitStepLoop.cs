using System.Diagnostics;
using System.Globalization;
using Brix.Bench.Campaign;

namespace Brix.Bench.Fight;

/// <summary>
/// Time per unit step of the reused campaign stage against a flat loop doing a unit step's core work, in one run.
/// Rounds alternate the stage and the flat loop; each prints nanoseconds of CPU per unit step and the stage's
/// ratio to the flat loop of the same round. Then, in short pairs (four stages, then the flat loop for as long),
/// wall nanoseconds per unit step: on a loaded machine a 2 s round moves with the load, a pair of slices a few
/// milliseconds long mostly does not, so the pairs' median ratio and the fastest slices are the steadier figures.
/// </summary>
internal static class UnitStepLoop
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 2;
        var rounds = args.Length > 2 && args[1] == "--rounds" ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
        var bench = new CampaignStageBenchmarks();
        bench.Setup();
        var fight = bench.Calculator.CurrentFight ?? throw new InvalidOperationException("the stage calculator kept no fight");
        var flat = new FlatFight();

        // Warm-up of both, so tiered compilation has settled before any round is counted.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 3)
        {
            bench.ReusedStage();
            flat.Run(2000);
        }

        for (var round = 1; round <= rounds; round++)
        {
            var stage = TimeStage(bench, fight, seconds);
            var floor = TimeFlat(flat, seconds);
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "round {0}: stage {1:F1} ns per unit step ({2:F2}x), flat loop {3:F1} ns; {4:F0} unit steps per stage",
                round,
                stage.Nanoseconds,
                stage.Nanoseconds / floor,
                floor,
                stage.StepsPerStage));
        }

        var pairs = TimePairs(bench, fight, flat, seconds * rounds);
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "pairs: {0} of {1} stages; stage fastest {2:F1} ns, median {3:F1} ns; flat loop fastest {4:F1} ns, median {5:F1} ns; ratio of the fastest {6:F2}x; pair ratios quartiles {7:F2}x {8:F2}x {9:F2}x; load average {10}",
            pairs.Count,
            StagesPerSlice,
            pairs.StageFastest,
            pairs.StageMedian,
            pairs.FlatFastest,
            pairs.FlatMedian,
            pairs.StageFastest / pairs.FlatFastest,
            pairs.RatioLowerQuartile,
            pairs.RatioMedian,
            pairs.RatioUpperQuartile,
            LoadAverage()));
        return 0;
    }

    private const int StagesPerSlice = 4;

    private sealed record PairFigures(
        int Count,
        double StageFastest,
        double StageMedian,
        double FlatFastest,
        double FlatMedian,
        double RatioLowerQuartile,
        double RatioMedian,
        double RatioUpperQuartile);

    // Slices of a few stages, each followed by the flat loop for as long, until the seconds are up.
    private static PairFigures TimePairs(CampaignStageBenchmarks bench, QuillMoor.FightCore.Fight fight, FlatFight flat, double seconds)
    {
        var stageTimes = new List<double>();
        var flatTimes = new List<double>();
        var ratios = new List<double>();
        var clock = new Stopwatch();
        var total = Stopwatch.StartNew();
        while (total.Elapsed.TotalSeconds < seconds)
        {
            var before = fight.UnitSteps;
            clock.Restart();
            for (var i = 0; i < StagesPerSlice; i++)
            {
                bench.ReusedStage();
            }

            var stageNs = clock.Elapsed.TotalNanoseconds;
            var steps = fight.UnitSteps - before;
            long flatSteps = 0;
            clock.Restart();
            do
            {
                flatSteps += flat.Run(2000);
            }
            while (clock.Elapsed.TotalNanoseconds < stageNs);

            var flatNs = clock.Elapsed.TotalNanoseconds;
            var stage = stageNs / steps;
            var floor = flatNs / flatSteps;
            stageTimes.Add(stage);
            flatTimes.Add(floor);
            ratios.Add(stage / floor);
        }

        stageTimes.Sort();
        flatTimes.Sort();
        ratios.Sort();
        return new PairFigures(
            ratios.Count,
            stageTimes[0],
            Median(stageTimes),
            flatTimes[0],
            Median(flatTimes),
            ratios[ratios.Count / 4],
            Median(ratios),
            ratios[ratios.Count * 3 / 4]);
    }

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;

    private static string LoadAverage()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return parts.Length >= 3 ? parts[0] + " " + parts[1] + " " + parts[2] : "?";
        }
        catch (IOException)
        {
            return "?";
        }
        catch (UnauthorizedAccessException)
        {
            return "?";
        }
    }

    private static (double Nanoseconds, double StepsPerStage) TimeStage(CampaignStageBenchmarks bench, QuillMoor.FightCore.Fight fight, double seconds)
    {
        var stepsBefore = fight.UnitSteps;
        var stages = 0;
        var (cpu, _) = Timed(seconds, () =>
        {
            bench.ReusedStage();
            stages++;
        });
        var steps = fight.UnitSteps - stepsBefore;
        return (cpu * 1e6 / steps, (double)steps / stages);
    }

    private static double TimeFlat(FlatFight flat, double seconds)
    {
        long steps = 0;
        var (cpu, _) = Timed(seconds, () => steps += flat.Run(2000));
        return cpu * 1e6 / steps;
    }

    // Runs the work until the seconds are up; returns the thread's CPU milliseconds.
    private static (double CpuMs, int Calls) Timed(double seconds, Action work)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var before = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        var calls = 0;
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            work();
            calls++;
        }

        process.Refresh();
        return ((process.TotalProcessorTime - before).TotalMilliseconds, calls);
    }

    /// <summary>
    /// Five against five in plain arrays: each unit step checks life, counts its attack clock, picks the nearest
    /// enemy with kill prediction (announced damage), then hits it in range (damage through an armor factor,
    /// the hit announced and dealt) or walks towards it with acceleration, the truncated step and the clamp.
    /// A side out of units starts the fight again.
    /// </summary>
    private sealed class FlatFight
    {
        private const int Count = 10;
        private const double Step = 1000.0 / 30;
        private readonly int[] _x = new int[Count];
        private readonly double[] _hp = new double[Count];
        private readonly double[] _incoming = new double[Count];
        private readonly double[] _clock = new double[Count];
        private readonly double[] _acceleration = new double[Count];
        private readonly double[] _range = new double[Count];
        private readonly double[] _speed = new double[Count];
        private readonly double[] _period = new double[Count];
        private readonly double[] _attack = new double[Count];
        private readonly double[] _armorFactor = new double[Count];
        private readonly int[] _team = new int[Count];
        private readonly int[] _alive = new int[2];

        public FlatFight() => Restart();

        /// <summary>Takes this many unit steps; returns them.</summary>
        public long Run(int steps)
        {
            var taken = 0;
            while (taken < steps)
            {
                for (var i = 0; i < Count; i++)
                {
                    StepUnit(i);
                }

                taken += Count;
                if (_alive[0] == 0 || _alive[1] == 0)
                {
                    Restart();
                }
            }

            return taken;
        }

        private void StepUnit(int i)
        {
            if (!(_hp[i] > 0))
            {
                return;
            }

            if (_clock[i] < _period[i])
            {
                _clock[i] += Step;
            }

            var target = -1;
            var any = -1;
            var best = int.MaxValue;
            var bestAny = int.MaxValue;
            var x = _x[i];
            var enemy = 1 - _team[i];
            for (var j = 0; j < Count; j++)
            {
                if (_team[j] != enemy || !(_hp[j] > 0))
                {
                    continue;
                }

                var d = Math.Abs(x - _x[j]);
                if (d < bestAny)
                {
                    bestAny = d;
                    any = j;
                }

                if (d < best && _hp[j] - _incoming[j] > 0)
                {
                    best = d;
                    target = j;
                }
            }

            if (target < 0)
            {
                target = any;
            }

            if (target < 0)
            {
                return;
            }

            if (Math.Abs(x - _x[target]) <= _range[i])
            {
                _acceleration[i] = 0;
                if (_clock[i] >= _period[i])
                {
                    _clock[i] = 0;
                    var damage = _attack[i] * _armorFactor[target];
                    _incoming[target] += damage;
                    _hp[target] -= damage;
                    _incoming[target] -= damage;
                    if (!(_hp[target] > 0))
                    {
                        _alive[_team[target]]--;
                    }
                }

                return;
            }

            var v = _speed[i] * _acceleration[i];
            if (_acceleration[i] < 1)
            {
                _acceleration[i] += 0.02;
            }

            if (v < 50)
            {
                v = 50;
            }

            var step = (int)(v * Step / 1000);
            _x[i] = Math.Clamp(_x[target] < x ? x - step : x + step, -1500, 1500);
        }

        private void Restart()
        {
            for (var i = 0; i < Count; i++)
            {
                var team = i < 5 ? 0 : 1;
                var place = i % 5;
                _team[i] = team;
                _x[i] = (team == 0 ? -1 : 1) * (400 + place * 120);
                _hp[i] = 2000 + place * 400;
                _incoming[i] = 0;
                _clock[i] = 0;
                _acceleration[i] = 0;
                _range[i] = place < 2 ? 150 : 600;
                _speed[i] = 250 + place * 20;
                _period[i] = 900 + place * 100;
                _attack[i] = 120 + place * 15;
                _armorFactor[i] = 1 / (1 + 0.01 * (50 + place * 10));
            }

            _alive[0] = 5;
            _alive[1] = 5;
        }
    }
}
