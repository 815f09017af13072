/*
 * Replays the campaign stage by stage until the simulated fight time covers the offline seconds or
 * the real-time budget is spent. Calculate sets up the run state and loops; CalculateOneStage
 * fights the current stage, moves up after a win or down after a loss, records the fight and
 * returns its simulated time, which Calculate adds to the duration and takes from the loot time.
 * The output's counts are not reset, so a second Calculate on one instance would add to the first
 * one's totals.
 */
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Offline;

/// <summary>The legacy offline calculation: a number of offline seconds in one piece, every stage fought.</summary>
public sealed class OfflineCalculatorOLD : IServerFightCalculator
{
    private readonly OfflineServerInputOLD _inputOld;
    private readonly DefinitionsModel _definitionsModel;
    private readonly long _maxCalculationTime;
    private readonly OfflineOutputOLD _outputOld = new();
    private readonly Func<long> _clock;
    private double _duration;
    private double _lootTimeLeft;
    private int _offlineTime;
    private int _stageId;
    private FightTeam? _playerFightTeam;
    private int _maxPossibleStage;
    private int _lastStage;

    public OfflineCalculatorOLD(OfflineServerInputOLD input, DefinitionsModel definitionsModel, Func<long>? clock = null)
    {
        _inputOld = input;
        _definitionsModel = definitionsModel;
        _clock = clock ?? OfflineClock.Monotonic;
        // The first product is integer arithmetic, kept in range by the MaxSeconds check in
        // OfflineInput.Validate; only then does the coefficient scale it.
        _maxCalculationTime = (long)((float)(input.MaxCalculationDuration * CampaignOfflineCalculator.SecondsToMiliseconds) * CampaignOfflineCalculator.CalculationTimeLeftCoef);
    }

    public void Calculate(CalculateParameters parameters)
    {
        _playerFightTeam = ServerTeams.FromSession(_inputOld.Squad!.Slots, _inputOld.Heroes, _inputOld.Weapons, _definitionsModel);
        _duration = 0;
        _offlineTime = _inputOld.OfflineSeconds * CampaignOfflineCalculator.SecondsToMiliseconds;
        // The cast comes before the multiplication because LootTimeLeft has no upper limit in
        // Validate and could overflow an int.
        _lootTimeLeft = _inputOld.LootTimeLeft * (double)CampaignOfflineCalculator.SecondsToMiliseconds;
        _stageId = _inputOld.Campaign!.Stage;
        _maxPossibleStage = CampaignLimits.MaxPossibleStage(_inputOld.Campaign.MaxStage, _definitionsModel);
        _lastStage = CampaignLimits.LastStage(_definitionsModel);
        _outputOld.ActualStage = _stageId;
        var startedAt = _clock();
        var random = new MRandom(_inputOld.Seed);
        while (true)
        {
            // The budget is checked only between stages, so a fight that has begun runs to its
            // end. A budget of 0 returns before the first fight, with ActualStage at the start
            // stage and IsFullyCalculated still false.
            if (_clock() - startedAt >= _maxCalculationTime)
            {
                return;
            }

            if (_duration >= _offlineTime)
            {
                _outputOld.IsFullyCalculated = true;
                return;
            }

            parameters.Cancellation.ThrowIfCancellationRequested();
            var time = CalculateOneStage(random.Int(int.MinValue, int.MaxValue), parameters);
            _duration += time;
            _lootTimeLeft -= time;
        }
    }

    public IServerOutput GetResult() => new InnerTimesEnvelope<OfflineOutputOLD>(_outputOld);

    private double CalculateOneStage(int seed, CalculateParameters parameters)
    {
        var noted = _clock();
        var fought = _stageId;
        var won = CampaignStage.Run(fought, seed, _playerFightTeam!, _definitionsModel, parameters, _inputOld.LogOutput, "Calculated Offline ", out var fights);
        var blocked = false;
        if (won)
        {
            _stageId++;
            // With a limit of 50, a win on 49 notes 50 as MaxStagePerFight, then steps back to 49,
            // so the next round fights 49 again.
            if (_stageId >= _maxPossibleStage)
            {
                _outputOld.MaxStagePerFight = _stageId;
                _stageId--;
                blocked = true;
            }
        }
        else
        {
            _stageId--;
        }

        _stageId = CampaignLimits.Clamp(_stageId, _lastStage);
        var time = CampaignLimits.SimulatedTime(fights);
        var realTime = (int)(_clock() - noted);
        _outputOld.ActualStage = _stageId;
        _outputOld.MaxStagePerFight = Math.Max(_outputOld.MaxStagePerFight, _stageId);
        // The stage has already moved here, so the fought one is worked back: where Clamp changes
        // nothing, a win on 10 moves to 11 and records 10, while a blocked win on 49 records 49.
        var recorded = won ? (blocked ? _stageId : _stageId - 1) : fought;
        if (won)
        {
            // Calculate subtracts this fight's time only afterwards, so a win counts as looted
            // when even 1 ms of loot time was left at its start.
            _outputOld.AddWin(recorded, (int)time, realTime, _lootTimeLeft > 0);
        }
        else
        {
            _outputOld.AddLoose(recorded, (int)time, realTime);
        }

        return time;
    }
}
