/*
 * Rebuilds both teams from the input's session records, runs one stage with the input's seed, and
 * keeps whether the left side, the offense, won. Calculate must run before GetResult, which only
 * wraps the output object that Calculate fills.
 */
using System.Globalization;
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One arena attack: the offense on the left, the defense on the right, both from stored records.</summary>
public sealed class ArenaCalculator : IServerFightCalculator
{
    private const int ArenaFightsOffset = 1;

    private readonly ArenaServerInput _input;
    private readonly DefinitionsModel _definitionsModel;
    private readonly ArenaOutput _output = new();

    public ArenaCalculator(ArenaServerInput input, DefinitionsModel definitionsModel)
    {
        _input = input;
        _definitionsModel = definitionsModel;
    }

    public void Calculate(CalculateParameters parameters)
    {
        // Both sides must be present in the input; nothing here checks for null.
        var offense = _input.Offense!;
        var defense = _input.Defense!;
        var left = ServerTeams.FromSession(offense.Squad, offense.Heroes, offense.Weapons, _definitionsModel);
        var right = ServerTeams.FromSession(defense.Squad, defense.Heroes, defense.Weapons, _definitionsModel);
        // Player ids 10 and 20 end the text with "10vs20"; the invariant culture keeps the digits
        // independent of the machine.
        var fightId = "Calculated Arena " + _input.ArenaDefId + " "
            + _input.OffensePlayerId.ToString(CultureInfo.InvariantCulture) + "vs" + _input.DefensePlayerId.ToString(CultureInfo.InvariantCulture);
        // The log sink is handed over only when the input asks for log output.
        GameFightUtils.CalculateStage(fightId, ArenaFightsOffset, left, right, out var won, out _, out _, null, _input.Seed, _definitionsModel, parameters.FightFactories, _input.LogOutput, false, _input.LogOutput ? parameters.FightLogSink : null);
        _output.OffenseWon = won;
    }

    public IServerOutput GetResult() => new InnerTimesEnvelope<ArenaOutput>(_output);
}
