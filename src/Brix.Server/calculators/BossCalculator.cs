/*
 * Holds the shared course of a boss fight, while subclasses supply the enemy row through GetRow
 * and keep the outcome through Store. Calculate builds the player team and the enemies, lowers the
 * boss's starting hit points, runs the stage, and passes damage and victory to Store. GetResult is
 * therefore meaningful only after Calculate.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>
/// A boss fight where the boss keeps the damage of earlier fights: it starts with its maximum hit points
/// less the damage already done (at least 1), and the answer is the damage of the first fight.
/// </summary>
public abstract class BossCalculator<TInput> : IServerFightCalculator
    where TInput : BossServerInput
{
    private readonly string _fightIdText;
    private FightTeam? _playerFightTeam;

    protected BossCalculator(TInput input, DefinitionsModel definitionsModel, string fightIdText)
    {
        Input = input;
        DefinitionsModel = definitionsModel;
        _fightIdText = fightIdText;
    }

    protected TInput Input { get; }

    protected DefinitionsModel DefinitionsModel { get; }

    public void Calculate(CalculateParameters parameters)
    {
        _playerFightTeam = ServerTeams.FromSession(Input.Squad!.Slots, Input.Heroes, Input.Weapons, DefinitionsModel);
        var row = GetRow();
        var enemies = GameFightUtils.GetEnemies(row, DefinitionsModel, new MRandom(Input.Seed), 1f)!;
        // The boss is the first unit of the first squad; a row that yields none is treated as
        // invalid data.
        var boss = enemies.Squads.Count > 0 && enemies.Squads[0].UnitDatas.Count > 0
            ? enemies.Squads[0].UnitDatas[0]
            : throw new InvalidDataException("Boss fight " + Input.BossFightDefId + " has no boss");
        // With 1000 maximum hit points, 400 damage done leaves 600; 1200 done would leave -200, so
        // the boss starts at 1 and can still be fought.
        var left = boss.HpMax - (double)Input.BossDamageDone;
        boss.HpOverride = left > 0 ? left : 1;
        ServerTeams.ResetFirstSquad(_playerFightTeam, DefinitionsModel);
        var fights = StageRunner.Run(_fightIdText, Input.BossFightDefId, row.FightOffsetId, _playerFightTeam, enemies, null, Input.Seed, DefinitionsModel, parameters, Input.LogOutput, out var won);
        // Stays 0 when the run produced no fight, unit or damage entry; otherwise the cast drops
        // any fraction.
        long damage = 0;
        if (fights.Count > 0 && fights[0].Team1.Count > 0 && fights[0].Team1[0].DamageReceived.Count > 0)
        {
            damage = (long)fights[0].Team1[0].DamageReceived[0];
        }

        Store(damage, won);
    }

    public abstract IServerOutput GetResult();

    protected abstract IEnemyData GetRow();

    protected abstract void Store(long damageDone, bool wasDefeated);
}
