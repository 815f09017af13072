/*
 * Fights one campaign stage for a request and keeps only whether the player won. Calculate builds
 * the player's side, derives a stage seed and hands both to CampaignStage, which runs on the stage
 * calculator held by the parameters. GetResult returns the same envelope throughout, so Won holds
 * its initial value until Calculate has run.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One campaign stage. The stage seed is drawn once from the request's seed, as the client draws it.</summary>
public sealed class CampaignCalculator : IServerFightCalculator
{
    private readonly CampaignServerInput _input;
    private readonly DefinitionsModel _definitionsModel;
    private readonly OutputEnvelope<CampaignOutput> _outputDataEnvelope = new(new CampaignOutput());
    private FightTeam? _playerFightTeam;

    public CampaignCalculator(CampaignServerInput input, DefinitionsModel definitionsModel)
    {
        _input = input;
        _definitionsModel = definitionsModel;
    }

    public void Calculate(CalculateParameters parameters)
    {
        // May be the side kept by this worker thread from an earlier identical request, valid only
        // until the thread's next FromSessionReused call. Lasting changes such as a boost must not
        // be made to it.
        _playerFightTeam = ServerTeams.FromSessionReused(_input.Squad!.Slots, _input.Heroes, _input.Weapons, _definitionsModel);
        var stageSeed = new MRandom(_input.Seed).Int(int.MinValue, int.MaxValue);
        _outputDataEnvelope.Data.Won = CampaignStage.Run(_input.StageDefId, stageSeed, _playerFightTeam, _definitionsModel, parameters, _input.LogOutput, "Calculated Campaign ", out _);
    }

    public IServerOutput GetResult() => _outputDataEnvelope;
}
