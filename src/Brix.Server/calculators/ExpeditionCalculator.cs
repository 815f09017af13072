using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One expedition stage: stored hit points and energy carried in, anomalies and blessings as external skills.</summary>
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

    public void Calculate(CalculateParameters parameters)
    {
        var player = ServerTeams.FromSession(_input.Squad!.Slots, _input.Heroes, _input.Weapons, _definitionsModel);
        var row = StageRunner.Row(_definitionsModel.GuildDungeonDefModel.GetDefinition(_input.StageDefId, true, false), "GuildDungeonBosses", _input.StageDefId);
        var enemies = GameFightUtils.GetEnemies(row, _definitionsModel, new MRandom(_input.Seed), 1f)!;
        GameFightUtils.PostProcessFightTeamForExpedition(player);
        GameFightUtils.PostProcessFightTeamForExpedition(enemies);
        var externalSkills = new List<ExternalSkillData>(_input.Anomalies!.Count + _input.Blessings!.Count);
        foreach (var anomaly in _input.Anomalies)
        {
            externalSkills.Add(GameFightUtils.GetExternalSkillData(anomaly, false));
        }

        foreach (var blessing in _input.Blessings)
        {
            externalSkills.Add(GameFightUtils.GetExternalSkillData(blessing, true));
        }

        ServerTeams.ResetFirstSquad(player, _definitionsModel);
        StageRunner.Run("Calculated Expedition ", _input.StageDefId, row.FightOffsetId, player, enemies, externalSkills, _input.Seed, _definitionsModel, parameters, _input.LogOutput, out _);
    }

    public IServerOutput GetResult() => _outputDataEnvelope;
}
