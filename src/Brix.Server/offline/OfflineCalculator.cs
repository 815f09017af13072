/*
 * Turns an offline request into a CampaignOfflineRequest and lets CampaignOfflineCalculator fill
 * the answer in place. The constructor derives the checkpoints from the definitions and
 * StopAtCheckpoint; Calculate copies the identifying values, builds the player's team and starts
 * the run; GetResult hands out the envelope around that same output object. The input must have
 * passed Validate before Calculate, which uses Player, Campaign and Squad without null checks.
 */
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Offline;

/// <summary>The "offline" route: the request's records become the shared offline run, its answer goes out in the usual envelope.</summary>
public sealed class OfflineCalculator : IServerFightCalculator
{
    private readonly OfflineServerInput _input;
    private readonly DefinitionsModel _definitionsModel;
    private readonly Func<long>? _clock;
    private readonly List<int> _checkpoints;
    /// <summary>
    /// Created once with its output inside, so GetResult returns this same object before and after
    /// Calculate; only after it are the values filled.
    /// </summary>
    private readonly OutputEnvelope<OfflineOutput> _outputDataEnvelope = new(new OfflineOutput());

    public OfflineCalculator(OfflineServerInput input, DefinitionsModel definitionsModel, Func<long>? clock = null)
    {
        _input = input;
        _definitionsModel = definitionsModel;
        _clock = clock;
        _checkpoints = CampaignOfflineCalculator.SheetCheckpoints(definitionsModel, input.StopAtCheckpoint);
    }

    /// <summary>Threads a run may fight stages on at once; the answer is the same for any count.</summary>
    public int Workers { get; init; } = Math.Clamp(Environment.ProcessorCount, 1, 8);

    public void Calculate(CalculateParameters parameters)
    {
        var output = _outputDataEnvelope.Data;
        output.PlayerId = _input.Player!.Id;
        output.LastStageEndedAt = _input.Campaign!.LastStageEndedAt;
        output.CalculationId = _input.CalculationId;
        // PlayerTeamCopy builds another team from the same records on each call, which gives
        // stages fought at once teams apart from PlayerTeam.
        var request = new CampaignOfflineRequest
        {
            PlayerTeam = ServerTeams.FromSession(_input.Squad!.Slots, _input.Heroes, _input.Weapons, _definitionsModel),
            Stage = _input.Campaign.Stage,
            MaxStage = _input.Campaign.MaxStage,
            Seed = _input.Seed,
            LootTimeLeftSeconds = _input.LootTimeLeft,
            CheckpointMilliseconds = _checkpoints,
            MaxCalculationMilliseconds = CampaignOfflineCalculator.Budget(_input.MaxCalculationDuration),
            LogOutput = _input.LogOutput,
            PlayerTeamCopy = () => ServerTeams.FromSession(_input.Squad!.Slots, _input.Heroes, _input.Weapons, _definitionsModel),
            Workers = Workers,
        };
        new CampaignOfflineCalculator(_definitionsModel, parameters.GetStageCalculator(_definitionsModel), _clock, parameters.FightLogSink)
            .Calculate(request, parameters.Cancellation, output);
    }

    public IServerOutput GetResult() => _outputDataEnvelope;
}
