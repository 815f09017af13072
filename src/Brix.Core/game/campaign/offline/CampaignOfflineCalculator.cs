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
        var random = new MRandom(request.Seed);
        var maxSkipStage = (int)((_maxPossibleStage * SpeedUpOffline.MaxSkipStageCoef) + 0.5);
        var skipEnemies = GameFightUtils.GetCampaignEnemies(maxSkipStage, _definitionsModel, random);
        _speedUp = new SpeedUpOffline(request.PlayerTeam.HeroesPower(), skipEnemies.WavesPower, maxSkipStage, _output);
        long startedAt = -1;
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
                var time = CalculateOneStage(random.Int(int.MinValue, int.MaxValue));
                duration += time;
                _lootTimeLeft -= time;
            }
        }

        return _output;
    }

    private double CalculateOneStage(int seed)
    {
        var noted = _clock();
        var fought = _stageId;
        var won = CalculateStage(fought, seed, out var fights);
        var checkpoint = _output.GetCheckpoint(_checkpointId).CalculationResult;
        var blocked = false;
        if (won)
        {
            _stageId++;
            if (_stageId >= _maxPossibleStage)
            {
                checkpoint.MaxStagePerFight = _stageId;
                blocked = true;
                while (_stageId >= _maxPossibleStage && _stageId > 1)
                {
                    _stageId--;
                }
            }
        }
        else
        {
            _stageId--;
        }

        _stageId = CampaignLimits.Clamp(_stageId, _lastStage);
        var time = CampaignLimits.SimulatedTime(fights);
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

    private bool CalculateStage(int stageId, int seed, out IReadOnlyList<FightData> fights)
    {
        if (SPEED_UP_ENABLED && _speedUp!.IsStageValidForSpeedUp(stageId))
        {
            fights = _speedUp.GetAverageResults();
            return _speedUp.IsWon(stageId);
        }

        return CampaignStageFight.Run(stageId, seed, _request.PlayerTeam, _definitionsModel, _stages, _request.LogOutput, _logSink, "Calculated Offline ", out fights);
    }
}
