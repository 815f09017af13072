/*
 * Puts the unit on the far side of an enemy after a delay. `OnTrigger` picks the enemy, fixes the
 * landing point and starts the countdown; `Update` runs it down and then sets the unit's position.
 * The two share `_timeToFall`: above zero, a jump is under way.
 */
namespace QuillMoor.FightCore;

/// <summary>On its trigger, the unit jumps over a chosen enemy and lands beyond it after the land delay.</summary>
public class TriggerJumpStrikeSkill : TriggerKindSkill
{
    private TriggerJumpStrikeSkillData _data = null!;
    private Targeting _targeting;
    private double _timeToFall;
    private int _jumpPosition;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerJumpStrikeSkillData ?? throw new ArgumentException("TriggerJumpStrikeSkill.SetData wrong data: " + data);
        base.SetData(data);
        _targeting = FightUtils.ToEnum<Targeting>(_data.JumpTargeting, data.Id, " JumpTargeting");
        // Drops a countdown left from earlier use, which would otherwise land the unit at an old
        // position.
        _timeToFall = 0;
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (_timeToFall <= 0)
        {
            return;
        }

        var unit = Unit!;
        // Repeated on every update of the jump, so that a movement command given meanwhile does
        // not carry on.
        unit.MovementController.IssueCommand(UnitMovementController.CommandSource.Skill, UnitMovementController.Command.Stop, null);
        _timeToFall -= deltaTime;
        if (_timeToFall <= 0)
        {
            // The stage runs from -half to half: with a half of 1000, a landing point of 1100
            // becomes 1000.
            var half = unit.Mover.HalfStageWidth;
            unit.Mover.X = Math.Clamp(_jumpPosition, -half, half);
        }
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        var unit = Unit!;
        var enemies = unit.Fight.SharedLists.GetUnitList();
        FightHelper.GetEnemyTeam(unit, enemies);
        var enemy = enemies.Count > 0 ? FightHelper.GetTargetFrom(unit, enemies, _targeting, false, null, null) : null;
        enemies.Clear();
        unit.Fight.SharedLists.ReturnUnitList(enemies);
        if (enemy == null)
        {
            return;
        }

        Use(enemy);
        var x = enemy.Mover.X;
        // Fixed now, so the enemy's later moves do not matter. With the enemy at 300 and a
        // distance of 50, a unit at 100 lands at 350 and one at 500 lands at 250; equal positions
        // land on the lower side.
        _jumpPosition = unit.Mover.X < x ? x + _data.JumpDistance : x - _data.JumpDistance;
        _timeToFall = _data.LandDelay;
    }
}
