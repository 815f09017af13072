using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>
/// One expedition stage as the game computes it (its "ExpeditionStages" row, enemies picked and fought with the
/// seed): stored hit points and energy carried in, anomalies and blessings as external skills. The answer stays
/// empty; the outcome is kept for the host process.
/// </summary>
public sealed class ExpeditionCalculator : IServerFightCalculator
{
    private readonly ExpeditionServerInput _input;
    private readonly DefinitionsModel _definitionsModel;
    private readonly OutputEnvelope<ExpeditionOutput> _outputDataEnvelope = new(new ExpeditionOutput());

    public ExpeditionCalculator(ExpeditionServerInput input, DefinitionsModel definitionsModel)
    {
        _input = input;
        _definitionsModel = definitionsModel;
    }

    /// <summary>Whether the player's side won the last calculated stage.</summary>
    public bool Won { get; private set; }

    public void Calculate(CalculateParameters parameters)
    {
        var player = ServerTeams.FromSession(_input.Squad!.Slots, _input.Heroes, _input.Weapons, _definitionsModel);
        var row = StageRunner.Row(_definitionsModel.ExpeditionStagesDefModel.GetDefinition(_input.StageDefId, true, false), "ExpeditionStages", _input.StageDefId);
        var enemies = ExpeditionFight.Enemies(row, _definitionsModel, _input.Seed);

        // Reset first: the reset consumes the hit point overrides, so the stored hit points go in after it.
        ServerTeams.ResetFirstSquad(player, _definitionsModel);
        ExpeditionFight.PreparePlayer(player);
        var externalSkills = new List<ExternalSkillData>(_input.Anomalies!.Count + _input.Blessings!.Count);
        foreach (var anomaly in _input.Anomalies)
        {
            externalSkills.Add(GameFightUtils.GetExternalSkillData(anomaly, false));
        }

        foreach (var blessing in _input.Blessings)
        {
            externalSkills.Add(GameFightUtils.GetExternalSkillData(blessing, true));
        }

        StageRunner.Run(ExpeditionFight.FightIdText, _input.StageDefId, row.FightOffsetId, player, enemies, externalSkills, _input.Seed, _definitionsModel, parameters, _input.LogOutput, out var won);
        Won = won;
    }

    public IServerOutput GetResult() => _outputDataEnvelope;
}
