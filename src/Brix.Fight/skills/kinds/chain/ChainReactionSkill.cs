/*
 * Answers a trigger with a chain whose strength comes from the triggering skill's own statistics.
 * SetData resolves the row's enums, AddToUnit then configures the chain component with them, and
 * OnTrigger computes the starting amount and hands it to ChainHits. ChainHits applies the hits and
 * reports their sum, using its own reusable totals instead of pooled ones.
 */
namespace QuillMoor.FightCore;

/// <summary>Passive skill: its trigger starts a chain from the trigger target, fed by what the triggering skill just dealt.</summary>
public class ChainReactionSkill : TriggerKindSkill
{
    private readonly ChainComponent _chainComponent = new();
    private readonly ChainHits _hits = new();
    private ChainReactionSkillData _data = null!;
    private Targeting _jumpTargeting;
    private Trigger _trigger;
    private TriggerTeam _triggerTeam;

    public IReadOnlyList<Unit> HitLine => _hits.HitLine;

    public override void SetData(SkillData data)
    {
        _data = data as ChainReactionSkillData ?? throw new ArgumentException("ChainReactionSkill.SetData wrong data: " + data);
        base.SetData(data);
        _trigger = FightUtils.ToEnum<Trigger>(_data.Trigger, data.Id, " Trigger");
        _jumpTargeting = FightUtils.ToEnum<Targeting>(_data.JumpTargeting, data.Id, " JumpTargeting");
        _triggerTeam = FightUtils.ToEnum<TriggerTeam>(_data.JumpTeam, data.Id, " JumpTeam");
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _chainComponent.Init(unit.Fight, this, _data.NumberOfJumps, _data.CanHitSameAgain, _data.PreferringNonHitTarget, _jumpTargeting, _data.IgnoreFirst, _data.Chance, _triggerTeam);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _hits.Attach(this, _chainComponent);
    }

    protected override void OnReturnedToPool()
    {
        _hits.Clear();
        base.OnReturnedToPool();
    }

    protected override void OnTrigger(Unit? source, Skill? skill, Unit? target)
    {
        // A chain needs a unit to start from, so a trigger without a target does nothing.
        if (target == null)
        {
            return;
        }

        // The reaction is not a use of this skill.
        _hits.Start(target, _data.BaseJumpCoef * FedValue(skill), _data.JumpCoef, _data.Heal, pooledTotals: false);
    }

    /// <summary>
    /// Picks the triggering skill's statistic that matches the trigger. If that skill dealt 200 and
    /// both coefficients are 0.5, the chain starts at 100 and its first hits are 50 and 25. Whether
    /// the chain heals depends on the row's Heal alone, so dealt damage can feed healing.
    /// </summary>
    private double FedValue(Skill? skill)
    {
        // Zero does not cancel the chain: it still starts, with hits of amount 0.
        if (skill == null)
        {
            return 0;
        }

        // UnitDeath reads dealt damage like the single-hit triggers, while the cumulative triggers
        // read their own statistics. A trigger not listed here feeds 0.
        var stat = _trigger switch
        {
            Trigger.UnitDeath or Trigger.DamageDealt or Trigger.DamageReceived or Trigger.DamageDealtAndHealthUnderPercentage
                or Trigger.DamageDealtAndHealthAbovePercentage or Trigger.CriticalHitDealt or Trigger.CriticalHitReceived
                or Trigger.NonCritDamageDealt or Trigger.NonCritDamageReceived or Trigger.HealthDroppedUnderPercentage => StatName.DamageDealt,
            Trigger.DamageDealtCumulative => StatName.DamageDealtCumulative,
            Trigger.HealingDealt or Trigger.HealingReceived => StatName.HealingDealt,
            Trigger.HealingDealtCumulative => StatName.HealingDealtCumulative,
            _ => StatName.None,
        };
        return stat == StatName.None ? 0 : skill.Stats.GetValue(stat);
    }
}
