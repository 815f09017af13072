using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Campaign progress while the player was away: stage after stage (a win one on, a loss one back, never onto
/// the next campaign-map stage), split into checkpoints of fixed simulated length, until the checkpoints are
/// used up or the real-time budget is spent. The budget is tested between stages only. The calculation server
/// and the returning client both run it.
/// </summary>
public sealed class CampaignOfflineCalculator
{
    public const int RunToStartPositionsDuration = 3000;
    public const int StageEndDuration = 3000;
    public const int SecondsToMiliseconds = 1000;
    public const float CalculationTimeLeftCoef = 0.8f;
    public const bool SPEED_UP_ENABLED = true;

    private readonly DefinitionsModel _definitionsModel;
    private readonly StageCalculator _stages;
    private readonly Func<long> _clock;
    private readonly IFightLogSink? _logSink;
    private OfflineOutput _output = new();
    private CampaignOfflineRequest _request = null!;
    private double _lootTimeLeft;
    private int _stageId;
    private int _checkpointId;
    private int _maxPossibleStage;
    private int _lastStage;
    private SpeedUpOffline? _speedUp;
    private MRandom _random = null!;
    private StagesAhead? _ahead;
    private bool _spedUp;

    public CampaignOfflineCalculator(DefinitionsModel definitionsModel, StageCalculator stages, Func<long>? clock = null, IFightLogSink? logSink = null)
    {
        _definitionsModel = definitionsModel;
        _stages = stages;
        _clock = clock ?? OfflineClock.Monotonic;
        _logSink = logSink;
    }

    /// <summary>The share of a budget of whole seconds that the run may use, in milliseconds.</summary>
    public static long Budget(int maxCalculationSeconds) => (long)((float)(maxCalculationSeconds * SecondsToMiliseconds) * CalculationTimeLeftCoef);

    /// <summary>The lengths of the first <paramref name="count"/> rows of the checkpoint sheet, in milliseconds; a missing row fails.</summary>
    public static List<int> SheetCheckpoints(DefinitionsModel definitions, int count)
    {
        // The count comes from a request: every row is looked up before the list grows, so a huge count
        // fails on its first missing row instead of reserving room for it.
        var checkpoints = new List<int>();
        for (var id = 1; id <= count; id++)
        {
            var row = definitions.OfflineProgressCheckpointDefModel.GetDefinition(id, true, false)
                ?? throw new InvalidDataException("OfflineProgressCheckpoints has no row " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            checkpoints.Add(row.duration * SecondsToMiliseconds);
        }

        return checkpoints;
    }

    /// <summary>Runs the request into <paramref name="output"/> (a new record without one) and returns it.</summary>
    public OfflineOutput Calculate(CampaignOfflineRequest request, CancellationToken cancellation, OfflineOutput? output = null)
    {
        _request = request;
        _output = output ?? new OfflineOutput();
        _checkpointId = 0;
        _lootTimeLeft = request.LootTimeLeftSeconds * SecondsToMiliseconds;
        _stageId = request.Stage;
        _maxPossibleStage = CampaignLimits.MaxPossibleStage(request.MaxStage, _definitionsModel);
        _lastStage = CampaignLimits.LastStage(_definitionsModel);
        var random = _random = new MRandom(request.Seed);
        _ahead = request.Workers > 1 && request.PlayerTeamCopy != null && !request.LogOutput ? new StagesAhead(this, request.Workers) : null;
        var maxSkipStage = (int)((_maxPossibleStage * SpeedUpOffline.MaxSkipStageCoef) + 0.5);
        var skipEnemies = GameFightUtils.GetCampaignEnemies(maxSkipStage, _definitionsModel, random);
        _speedUp = new SpeedUpOffline(request.PlayerTeam.HeroesPower(), skipEnemies.WavesPower, maxSkipStage, _output);
        long startedAt = -1;
        var checkpointsLeft = 0.0;
        foreach (var checkpointTime in request.CheckpointMilliseconds)
        {
            checkpointsLeft += checkpointTime;
        }

        foreach (var checkpointTime in request.CheckpointMilliseconds)
        {
            _checkpointId++;
            double duration = 0;
            if (startedAt < 0)
            {
                startedAt = _clock();
            }

            while (_clock() - startedAt < request.MaxCalculationMilliseconds && duration < checkpointTime)
            {
                cancellation.ThrowIfCancellationRequested();
                var time = CalculateOneStage(NextSeed(checkpointsLeft - duration));
                duration += time;
                _lootTimeLeft -= time;
            }

            checkpointsLeft -= checkpointTime;
        }

        return _output;
    }

    private double CalculateOneStage(int seed)
    {
        var noted = _clock();
        var fought = _stageId;
        var won = CalculateStage(fought, seed, out var time);
        var checkpoint = _output.GetCheckpoint(_checkpointId).CalculationResult;
        _stageId = NextStage(fought, won, out var blocked);
        if (blocked)
        {
            checkpoint.MaxStagePerFight = fought + 1;
        }

        var realTime = (int)(_clock() - noted);
        checkpoint.ActualStage = _stageId;
        checkpoint.MaxStagePerFight = Math.Max(checkpoint.MaxStagePerFight, _stageId);
        var recorded = CampaignLimits.Clamp(won ? (blocked ? _stageId : _stageId - 1) : fought, _lastStage);
        if (won)
        {
            _output.AddWin(_checkpointId, recorded, (int)time, realTime, _lootTimeLeft > 0);
        }
        else
        {
            _output.AddLoose(_checkpointId, recorded, (int)time, realTime);
        }

        return time;
    }

    // The stage after one fought: a win one on, a loss one back, a win onto the map's next stage blocked.
    private int NextStage(int fought, bool won, out bool blocked)
    {
        var stage = fought;
        blocked = false;
        if (won)
        {
            stage++;
            if (stage >= _maxPossibleStage)
            {
                blocked = true;
                while (stage >= _maxPossibleStage && stage > 1)
                {
                    stage--;
                }
            }
        }
        else
        {
            stage--;
        }

        return CampaignLimits.Clamp(stage, _lastStage);
    }

    private bool CalculateStage(int stageId, int seed, out double time)
    {
        if (SPEED_UP_ENABLED && _speedUp!.IsStageValidForSpeedUp(stageId))
        {
            time = _speedUp.AverageTime();
            _spedUp = true;
            return _speedUp.IsWon(stageId);
        }

        _spedUp = false;

        if (_ahead != null && _ahead.TryTake(stageId, out var aheadWon, out time))
        {
            return aheadWon;
        }

        var won = CampaignStageFight.Run(stageId, seed, _request.PlayerTeam, _definitionsModel, _stages, _request.LogOutput, _logSink, "Calculated Offline ", out var fights);
        time = CampaignLimits.SimulatedTime(fights);
        _ahead?.Learn(stageId, won, time);
        return won;
    }

    // Simulated time the run's checkpoints still hold ahead of this stage.
    private int NextSeed(double timeLeft) =>
        _ahead?.NextSeed(_stageId, timeLeft) ?? _random.Int(int.MinValue, int.MaxValue);

    /// <summary>
    /// Stages fought ahead on other threads. A stage's result depends only on its stage and its seed (the squad
    /// does not change during a run, and every fight starts from reset fighters), and the seeds come from the
    /// run's generator in order whatever the results. So the next stages are guessed from the results seen so
    /// far (a stage won before is won again, one lost is lost again, an unknown one is won), fought side by side
    /// with their own seeds, and each is used only when the run really fights that stage with that seed; a
    /// wrong guess is fought again in turn. The answer is the one of fighting every stage in turn.
    /// </summary>
    private sealed class StagesAhead
    {
        private readonly CampaignOfflineCalculator _run;
        private readonly int _workers;
        private readonly Dictionary<int, (bool Won, double Time)> _seen = new();
        [ThreadStatic]
        private static StageCalculator? _threadStages;

        private readonly Dictionary<int, FightTeam> _teams = new();
        private readonly List<Guess> _guesses = new();
        private readonly Queue<int> _drawnSeeds = new();
        private int _next;

        public StagesAhead(CampaignOfflineCalculator run, int workers)
        {
            _run = run;
            _workers = workers;
        }

        public int NextSeed(int stageId, double timeLeft)
        {
            if (_next == _guesses.Count)
            {
                FightAhead(stageId, timeLeft);
            }

            return _guesses[_next++].Seed;
        }

        public bool TryTake(int stageId, out bool won, out double time)
        {
            var guess = _guesses[_next - 1];
            won = guess.Won;
            time = guess.Time;
            if (guess.StageId != stageId)
            {
                // Every later guess followed from this one; their seeds, drawn already, come next.
                for (var i = _next; i < _guesses.Count; i++)
                {
                    _drawnSeeds.Enqueue(_guesses[i].Seed);
                }

                _guesses.RemoveRange(_next, _guesses.Count - _next);
                return false;
            }

            if (!guess.Fought)
            {
                return false;
            }

            _seen[stageId] = (won, time);
            return true;
        }

        public void Learn(int stageId, bool won, double time) => _seen[stageId] = (won, time);

        // Guesses the next stages up to the workers' count or the simulated time left, and fights them at once.
        private void FightAhead(int stageId, double timeLeft)
        {
            _guesses.Clear();
            _next = 0;
            var stage = stageId;
            var time = 0.0;
            // While the speed-up answers stages from averages, fights ahead would mostly go unused (whether it
            // answers the next one is only known when the run gets there: asking changes its counts).
            var workers = _run._spedUp ? 1 : _workers;
            while (_guesses.Count < workers)
            {
                var seed = _drawnSeeds.Count > 0 ? _drawnSeeds.Dequeue() : _run._random.Int(int.MinValue, int.MaxValue);
                var known = _seen.TryGetValue(stage, out var seen);
                _guesses.Add(new Guess(stage, seed, true));
                var won = !known || seen.Won;
                time += known ? seen.Time : 0;

                // Stages past the last checkpoint are never fought.
                if (time >= timeLeft)
                {
                    break;
                }

                stage = _run.NextStage(stage, won, out _);
            }

            var fought = 0;
            foreach (var guess in _guesses)
            {
                fought += guess.Fought ? 1 : 0;
            }

            if (fought < 2)
            {
                foreach (var guess in _guesses)
                {
                    guess.Fought = false;
                }

                return;
            }

            Parallel.For(0, _guesses.Count, new ParallelOptions { MaxDegreeOfParallelism = _workers }, i =>
            {
                var guess = _guesses[i];
                if (!guess.Fought)
                {
                    return;
                }

                try
                {
                    var definitions = _run._definitionsModel;
                    var stages = _threadStages;
                    if (stages == null || !ReferenceEquals(stages.Definitions, definitions))
                    {
                        stages = _threadStages = new StageCalculator(definitions, new FightFactories());
                    }

                    guess.Won = CampaignStageFight.Run(guess.StageId, guess.Seed, ThreadTeam(), definitions, stages, false, null, "Calculated Offline ", out var fights);
                    guess.Time = CampaignLimits.SimulatedTime(fights);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Fought again in turn if the run gets there, which then fails as a run in turn does; the
                    // thread's calculator starts afresh.
                    guess.Fought = false;
                    _threadStages = null;
                }
            });
        }

        // This run's side of the squad for the calling thread (a pool thread keeps its calculator between runs).
        private FightTeam ThreadTeam()
        {
            var thread = Environment.CurrentManagedThreadId;
            lock (_teams)
            {
                if (_teams.TryGetValue(thread, out var team))
                {
                    return team;
                }
            }

            var made = _run._request.PlayerTeamCopy!();
            lock (_teams)
            {
                _teams[thread] = made;
            }

            return made;
        }

        private sealed class Guess(int stageId, int seed, bool fought)
        {
            public int StageId { get; } = stageId;

            public int Seed { get; } = seed;

            public bool Fought { get; set; } = fought;

            public bool Won { get; set; }

            public double Time { get; set; }
        }
    }
}
