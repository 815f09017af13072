using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Offline;

/// <summary>
/// Campaign progress while the player was away: stage after stage (a win one on, a loss one back, never onto
/// the next campaign-map stage), split into checkpoints of fixed simulated length, until the checkpoints are
/// used up or 80% of the real-time budget is spent. The budget is tested between stages only.
/// </summary>
public sealed class OfflineCalculator : IServerFightCalculator
{
    public const int RunToStartPositionsDuration = 3000;
    public const int StageEndDuration = 3000;
    public const int SecondsToMiliseconds = 1000;
    public const float CalculationTimeLeftCoef = 0.8f;
    public const bool SPEED_UP_ENABLED = true;

    private readonly OfflineServerInput _input;
    private readonly DefinitionsModel _definitionsModel;
    private readonly long _maxCalculationTime;
    private readonly OutputEnvelope<OfflineOutput> _outputDataEnvelope;
    private readonly OfflineOutput _output = new();
    private readonly List<int> _checkpoints = new();
    private readonly Func<long> _clock;
    private double _duration;
    private double _lootTimeLeft;
    private int _checkpointTime;
    private int _stageId;
    private FightTeam? _playerFightTeam;
    private int _checkpointId;
    private int _maxPossibleStage;
    private int _lastStage;
    private long _startedAt = -1;
    private SpeedUpOffline? _speedUp;

    public OfflineCalculator(OfflineServerInput input, DefinitionsModel definitionsModel, Func<long>? clock = null)
    {
        _input = input;
        _definitionsModel = definitionsModel;
        _clock = clock ?? OfflineClock.Monotonic;
        _outputDataEnvelope = new OutputEnvelope<OfflineOutput>(_output);
        for (var id = 1; id <= input.StopAtCheckpoint; id++)
        {
            var row = StageRunner.Row(definitionsModel.OfflineProgressCheckpointDefModel.GetDefinition(id, true, false), "OfflineProgressCheckpoints", id);
            _checkpoints.Add(row.duration * SecondsToMiliseconds);
        }

        _maxCalculationTime = (long)((float)(input.MaxCalculationDuration * SecondsToMiliseconds) * CalculationTimeLeftCoef);
    }

    public void Calculate(CalculateParameters parameters)
    {
        _playerFightTeam = ServerTeams.FromSession(_input.Squad!.Slots, _input.Heroes, _input.Weapons, _definitionsModel);
        _lootTimeLeft = _input.LootTimeLeft * (double)SecondsToMiliseconds;
        _stageId = _input.Campaign!.Stage;
        _maxPossibleStage = CampaignLimits.MaxPossibleStage(_input.Campaign.MaxStage, _definitionsModel);
        _lastStage = CampaignLimits.LastStage(_definitionsModel);
        _output.PlayerId = _input.Player!.Id;
        _output.LastStageEndedAt = _input.Campaign.LastStageEndedAt;
        _output.CalculationId = _input.CalculationId;
        var random = new MRandom(_input.Seed);
        var maxSkipStage = (int)((_maxPossibleStage * SpeedUpOffline.MaxSkipStageCoef) + 0.5);
        var skipEnemies = GameFightUtils.GetCampaignEnemies(maxSkipStage, _definitionsModel, random);
        _speedUp = new SpeedUpOffline(_playerFightTeam.Power, skipEnemies.Power, maxSkipStage, _output);
        while (_checkpoints.Count > 0)
        {
            _checkpointId++;
            _checkpointTime = _checkpoints[0];
            _checkpoints.RemoveAt(0);
            _duration = 0;
            if (_startedAt < 0)
            {
                _startedAt = _clock();
            }

            while (_clock() - _startedAt < _maxCalculationTime && _duration < _checkpointTime)
            {
                parameters.Cancellation.ThrowIfCancellationRequested();
                var time = CalculateOneStage(random.Int(int.MinValue, int.MaxValue), parameters);
                _duration += time;
                _lootTimeLeft -= time;
            }
        }
    }

    public IServerOutput GetResult() => _outputDataEnvelope;

    private double CalculateOneStage(int seed, CalculateParameters parameters)
    {
        var noted = _clock();
        var fought = _stageId;
        var won = CalculateStage(fought, seed, parameters, out var fights);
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

    private bool CalculateStage(int stageId, int seed, CalculateParameters parameters, out IReadOnlyList<FightData> fights)
    {
        if (SPEED_UP_ENABLED && _speedUp!.IsStageValidForSpeedUp(stageId))
        {
            fights = _speedUp.GetAverageResults();
            return _speedUp.IsWon(stageId);
        }

        return CampaignStage.Run(stageId, seed, _playerFightTeam!, _definitionsModel, parameters, _input.LogOutput, "Calculated Offline ", out fights);
    }
}
