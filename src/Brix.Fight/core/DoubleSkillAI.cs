using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// The AI of every unit: one basic attack and one special (energy) skill. Each step, in order of precedence:
/// carry on with a skill in progress, use a forced skill, follow mind control, stay idle under fear, freeze
/// or stun, use the special skill, use the basic attack, walk towards the target, or stop.
/// </summary>
public sealed class DoubleSkillAI : UnitAI
{
    private IBasicAttackSkill? _basicAttack;

    // Read every step: the clock (a sealed class) and the one special skill class, not through their interfaces.
    private AttackClock? _basicClock;

    // The basic attack's rule, fixed by its data: read every choice, so not through the interface.
    private Target _basicTarget;
    private Targeting _basicTargeting;
    private SpecialSkill? _specialAttack;
    private ISkill? _forcedSkill;
    private Unit? _forcedTarget;
    private Fight? _fight;

    // Performance: set when the step's checks last led to a skill's target choice, the basic attack's or a
    // usable special skill's, with the unit's and the fight's change counts of what those checks read. While
    // both counts stay, the checks would lead there again, and the step goes straight to the choice: of the
    // nearest enemy directly, or by the skill's rule with overrides, focus and taunt (_keptByRule).
    private bool _kept;
    private bool _keptForSpecial;
    private bool _keptByRule;
    private int _keptAt;
    private int _keptFightAt;

    // What the kept step reads besides the counts, taken when the outcome is kept: the enemy team's record (a
    // team switch moves the unit's count on) and whether the basic attack can be used (its readiness and the
    // status flag move it on too).
    private Fight.TeamTargetables? _keptEnemies;
    private bool _keptCanAttack;

    // The kept skill's choice by rule, while the kept outcome holds and the chosen side's list is not gathered
    // again: when its first targeting override is the nearest of one profession or element and the enemy list
    // holds one unit of that kind (the choice wherever it and the chooser stand, kill mark or not); or when its own
    // rule is the enemy of the lowest or highest hit points, the enemy of the highest damage per second or the
    // friend of the lowest share of hit points, until a total or kill mark that rule reads changes too.
    private Unit? _keptRuleChoice;
    private Fight.TeamTargetables? _keptRuleTeam;
    private RuleReads _keptRuleReads;
    private int _keptRuleGathers;
    private int _keptRuleTotals;

    // The fight's test hooks, copied once per fight: the kept step does not read them through the fight.
    private Action<Unit, ISkill, bool>? _keptCheckAudit;
    private Action<Unit, Unit>? _nearestChoiceAudit;

    public override void Init()
    {
        _kept = false;
        _keptEnemies = null;
        _keptRuleChoice = null;
        _fight = Unit.Fight;
        _keptCheckAudit = _fight?.Factories.KeptCheckAudit;
        _nearestChoiceAudit = _fight?.Factories.NearestChoiceAudit;
        _basicAttack = Unit.SkillManager.FindFirst<IBasicAttackSkill>();
        _basicClock = _basicAttack?.Clock;
        _basicTarget = _basicAttack?.Target ?? QuillMoor.FightCore.Target.None;
        _basicTargeting = _basicAttack?.Targeting ?? QuillMoor.FightCore.Targeting.None;
        _specialAttack = Unit.SkillManager.FindFirst<SpecialSkill>();
    }

    public override void Reset()
    {
        _kept = false;
        _keptEnemies = null;
        _keptRuleChoice = null;
        _keptRuleTeam = null;
        _keptCheckAudit = null;
        _nearestChoiceAudit = null;
        _basicAttack = null;
        _basicClock = null;
        _basicTarget = QuillMoor.FightCore.Target.None;
        _basicTargeting = QuillMoor.FightCore.Targeting.None;
        _specialAttack = null;
        _forcedSkill = null;
        _forcedTarget = null;
        _fight = null;
    }

    public override void ForceSkillUse(string skillId, Unit target)
    {
        if (!Unit.SkillManager.HasSkill(skillId))
        {
            throw new InvalidOperationException("DoubleSkillAI.ForceSkillUse skill: " + skillId + " is missing on unit: " + Unit);
        }

        _forcedSkill = Unit.SkillManager.GetSkill(skillId);
        _forcedTarget = target;
        _kept = false;
    }

    /// <summary>Changes the target and announces the change.</summary>
    public void SetTarget(Unit? unit)
    {
        // Nearly always the same target as in the step before: the compare alone is inlined into the step.
        if (unit != Target)
        {
            ChangeTarget(unit);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ChangeTarget(Unit? unit)
    {
        Target = unit;
        Unit.Fight.Events.UnitChangedTarget.Dispatch(Unit, unit!);
    }

    public void UseSkillOn(ISkill skill, Unit target)
    {
        SetTarget(target);
        skill.Use(target);
    }

    public void StopMoving()
    {
        if (Unit.CanMove)
        {
            UnitMovementController.RequestStop(Unit, UnitMovementController.CommandSource.AI);
        }
    }

    public void MoveTowards(Unit unit)
    {
        if (Unit.CanMove)
        {
            UnitMovementController.WalkTowards(Unit, UnitMovementController.CommandSource.AI, unit);
        }
    }

    /// <summary>
    /// The target for a skill: the first override that finds one, else the skill's own rule; a force-focus
    /// target of the team replaces it, and a living taunter replaces that. Kill prediction is always on.
    /// </summary>
    public Unit? GetTarget(Target target, Targeting targeting)
    {
        var unit = Unit;
        var fight = unit.Fight;
        Unit? choice = null;
        var found = false;

        // A first preference without a focus means "own targeting"; a later one without a focus finds nobody.
        var preferences = Targeting;
        var usePreferences = preferences.Count > 0 && preferences.GetNthPriority(0) != QuillMoor.FightCore.Targeting.None;
        for (var n = 0; usePreferences && preferences.HasNthPriority(n); n++)
        {
            var preference = preferences.GetNthPriority(n);
            choice = preference == QuillMoor.FightCore.Targeting.None ? null : FightHelper.GetTarget(unit, preference, target, true, null, null);
            if (choice != null)
            {
                found = true;
                break;
            }
        }

        if (!found)
        {
            // Performance: most choices are of the nearest enemy; without a log they skip the general rule walk.
            choice = target == QuillMoor.FightCore.Target.Enemy && targeting == QuillMoor.FightCore.Targeting.Nearest && !fight.FightLogEnabled
                ? NearestEnemyChoice.Choose(unit)
                : FightHelper.GetTarget(unit, targeting, target, true, null, null);
        }

        var focus = fight.ForceFocus.GetTargetForTeam(unit.Team);
        if (focus != null)
        {
            choice = focus;
        }

        // The status flag follows every buff change, so the buff lists are walked only under a taunt.
        var taunt = unit.IsTaunted ? unit.BuffManager.GetFirstBuff(BuffType.Taunt) : null;
        var taunter = taunt?.Skill?.Unit;
        if (taunter != null && taunter.Status.Alive)
        {
            choice = taunter;
        }

        return choice;
    }

    public override void Update(double deltaTime)
    {
        // Kept only with the fight and the unit's fight set (both stay until the next Init).
        var keptUnit = Unit;
        if (_kept && _keptAt == keptUnit.AIInputChanges && _keptFightAt == _fight!.AIInputChanges)
        {
            if (_keptByRule)
            {
                if (_keptRuleChoice != null && StepKeptRuleChoice(keptUnit))
                {
                    return;
                }

                StepKeptByRule(keptUnit);
                return;
            }

            var nearest = NearestEnemyChoice.Choose(keptUnit, Fight.Current(_keptEnemies!), _nearestChoiceAudit, out var nearestX);
            if (!_keptForSpecial)
            {
                _keptCheckAudit?.Invoke(keptUnit, _basicAttack!, true);
                StepBasicAttack(_fight, keptUnit, keptUnit.RangeTotal, nearest, nearestX, false, true);
                return;
            }

            // Without a choice the special skill gives way to the basic attack: the checks below decide.
            if (nearest != null)
            {
                _keptCheckAudit?.Invoke(keptUnit, _specialAttack!, true);
                StepSpecialAttack(_fight, keptUnit, keptUnit.RangeTotal, nearest, nearestX, false);
                return;
            }
        }

        _kept = false;
        if (_fight == null || Unit.Fight == null)
        {
            Log.Warning(_fight == null ? "DoubleSkillAI.Update has _fight==null" : "DoubleSkillAI.Update has Unit.Fight==null");
            return;
        }

        var fight = _fight;
        var log = fight.FightLogEnabled;
        if (log)
        {
            fight.FightLog("AI.Update deltaTime:" + deltaTime.ToString(CultureInfo.InvariantCulture));
        }

        if (IsInProgress())
        {
            if (log)
            {
                fight.FightLog("AI.Update _specialAttack:" + _specialAttack + ", _basicAttack:" + _basicAttack);
            }

            return;
        }

        // The unit's own copies of the status flags: the status object is read only when one of them is set.
        var unit = Unit;
        if (_forcedSkill != null)
        {
            UpdateForcedSkill(fight, unit.Status, log);
            return;
        }

        if (unit.IsMindControlled)
        {
            UpdateMindControl(fight, unit.Status, log);
            return;
        }

        if (unit.IsIdleByControl)
        {
            if (log)
            {
                var status = unit.Status;
                fight.FightLog("AI.Update IsFeared:" + status.IsFeared + ", IsFrozen:" + status.IsFrozen + ", IsStunned:" + status.IsStunned);
            }

            return;
        }

        // The chosen target lives in locals only: a field written on every choice costs a write barrier.
        var range = Unit.RangeTotal;
        var canUseSpecial = CanUseSpecialAttack(log);
        if (canUseSpecial && !log && !fight.Factories.KeptChecksOff && NearestEnemyFromHere(unit, fight, _specialAttack!.Target, _specialAttack.Targeting))
        {
            var enemies = KeepEnemies(unit, fight);
            var nearest = NearestEnemyChoice.ChooseApart(unit, Fight.Current(enemies), _nearestChoiceAudit);
            if (nearest != null)
            {
                Keep(unit, fight, true, false);
                StepSpecialAttack(fight, unit, range, nearest, nearest.X, false);
                return;
            }
        }
        else
        {
            if (canUseSpecial && !log && !fight.Factories.KeptChecksOff)
            {
                Keep(unit, fight, true, true);
            }

            var target = canUseSpecial ? GetTarget(_specialAttack!.Target, _specialAttack.Targeting) : null;
            if (canUseSpecial && !log && !fight.Factories.KeptChecksOff)
            {
                KeepRuleChoice(unit, fight, target, _specialAttack!.Target, _specialAttack.Targeting);
            }

            if (target != null)
            {
                if (log)
                {
                    fight.FightLog("AI.Update SpecialAttack target:" + target);
                }

                StepSpecialAttack(fight, unit, range, target, target.X, log);
                return;
            }
        }

        if (_basicAttack == null)
        {
            if (log)
            {
                fight.FightLog("AI.Update No target or no skill can be used");
            }

            StopMoving();
            SetTarget(null);
            return;
        }

        // The checks above already passed what ChoosingSkill asks first; the rest decides, and then the
        // choice is the nearest enemy's, without the overrides, focus and taunt read again.
        if (!canUseSpecial && !log && !fight.Factories.KeptChecksOff && NearestEnemyFromHere(unit, fight, _basicTarget, _basicTargeting))
        {
            Keep(unit, fight, false, false);
            var nearest = NearestEnemyChoice.ChooseApart(unit, Fight.Current(KeepEnemies(unit, fight)), _nearestChoiceAudit);
            StepBasicAttack(fight, unit, range, nearest, nearest != null ? nearest.X : 0, false, true);
            return;
        }

        // A usable special skill without a target kept its own outcome above, which ends here as well.
        var keep = !canUseSpecial && !log && !fight.Factories.KeptChecksOff;
        if (keep)
        {
            Keep(unit, fight, false, true);
        }

        var basicTarget = GetTarget(_basicTarget, _basicTargeting);
        if (keep)
        {
            KeepRuleChoice(unit, fight, basicTarget, _basicTarget, _basicTargeting);
        }

        StepBasicAttack(fight, unit, range, basicTarget, basicTarget?.X ?? 0, log, keep);
    }

    // The kept outcome of a choice by the skill's rule: the same step as the checks' way there, without them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void StepKeptByRule(Unit unit)
    {
        var fight = _fight!;
        var range = unit.RangeTotal;
        if (_keptForSpecial)
        {
            _keptCheckAudit?.Invoke(unit, _specialAttack!, false);
            var target = GetTarget(_specialAttack!.Target, _specialAttack.Targeting);
            KeepRuleChoice(unit, fight, target, _specialAttack.Target, _specialAttack.Targeting);
            if (target != null)
            {
                StepSpecialAttack(fight, unit, range, target, target.X, false);
                return;
            }

            // Without a target the basic attack's choice follows, as in the checks' way (the special skill's
            // readiness needs its clock, so the basic attack is there).
            var fallback = GetTarget(_basicTarget, _basicTargeting);
            StepBasicAttack(fight, unit, range, fallback, fallback?.X ?? 0, false, false);
            return;
        }

        _keptCheckAudit?.Invoke(unit, _basicAttack!, false);
        var basicTarget = GetTarget(_basicTarget, _basicTargeting);
        KeepRuleChoice(unit, fight, basicTarget, _basicTarget, _basicTargeting);
        StepBasicAttack(fight, unit, range, basicTarget, basicTarget?.X ?? 0, false, true);
    }

    // The kept choice by rule of the kept skill, while it holds: the same step as StepKeptByRule's with that
    // choice. Out of line with its checks: the step's own code is too large for them to be inlined there.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool StepKeptRuleChoice(Unit unit)
    {
        var team = Fight.Current(_keptRuleTeam!);
        if (team.Gathers != _keptRuleGathers || TotalsRead(team, _keptRuleReads) != _keptRuleTotals)
        {
            return false;
        }

        var choice = _keptRuleChoice!;
        if (_keptForSpecial)
        {
            _keptCheckAudit?.Invoke(unit, _specialAttack!, false);
            StepSpecialAttack(_fight!, unit, unit.RangeTotal, choice, choice.X, false);
            return true;
        }

        _keptCheckAudit?.Invoke(unit, _basicAttack!, false);
        StepBasicAttack(_fight!, unit, unit.RangeTotal, choice, choice.X, false, true);
        return true;
    }

    // Called after the kept skill's choice by rule (side and rule): keeps it when no focus or taunt replaced it
    // (their changes move the kept counts on) and the rule that made it reads only what the record's counts follow.
    private void KeepRuleChoice(Unit unit, Fight fight, Unit? choice, Target side, Targeting rule)
    {
        Unit? kept = null;
        if (choice != null && !unit.IsTaunted && fight.ForceFocus.IsEmpty)
        {
            var reads = RuleReads.None;
            var preferences = UsesPreferences();
            if (side == QuillMoor.FightCore.Target.Enemy)
            {
                var enemies = Fight.Current(KeepEnemies(unit, fight));
                if (preferences)
                {
                    // The first override made the choice if it is the only one of its kind (it always finds that one).
                    var first = Targeting.GetNthPriority(0);
                    kept = FightHelper.IsOneKindRule(first) ? FightHelper.OnlyOfKind(enemies.List, first) : null;
                    reads = RuleReads.List;
                }
                else if (rule is QuillMoor.FightCore.Targeting.LowestHp or QuillMoor.FightCore.Targeting.HighestHp)
                {
                    kept = choice;
                    reads = RuleReads.HitPoints;
                }
                else if (rule == QuillMoor.FightCore.Targeting.HighestDps)
                {
                    kept = choice;
                    reads = RuleReads.Dps;
                }

                KeepRuleTeam(enemies, reads);
            }
            else if (side == QuillMoor.FightCore.Target.Friend && !preferences && rule == QuillMoor.FightCore.Targeting.LowestHpPercentage)
            {
                // The chooser's own team without itself, or with itself when nobody else is left: the chooser
                // stays the same unit, so the own team's list, hit points, maximum hit points and kill marks decide.
                kept = choice;
                KeepRuleTeam(fight.Targetables(unit.Team), RuleReads.HitPointShares);
            }
        }

        // The same unit nearly always: a reference stored costs a write barrier.
        kept = kept == choice ? kept : null;
        if (_keptRuleChoice != kept)
        {
            _keptRuleChoice = kept;
        }
    }

    // The record the kept choice read, with its counts of this choice (a reference stored only when it is another one).
    private void KeepRuleTeam(Fight.TeamTargetables team, RuleReads reads)
    {
        if (_keptRuleTeam != team)
        {
            _keptRuleTeam = team;
        }

        _keptRuleReads = reads;
        _keptRuleGathers = team.Gathers;
        _keptRuleTotals = TotalsRead(team, reads);
    }

    // The counts of what a rule reads besides the list, summed: each only grows, so the sum stays only while each stays.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int TotalsRead(Fight.TeamTargetables team, RuleReads reads) => reads switch
    {
        RuleReads.HitPoints => team.HitPointChanges,
        RuleReads.Dps => team.KillMarkChanges + team.DpsChanges,
        RuleReads.HitPointShares => team.HitPointChanges + team.MaxHitPointChanges,
        _ => 0,
    };

    // What ChoosingSkill asks after the checks the step makes before a skill's choice by its rule.
    private bool NearestEnemyFromHere(Unit unit, Fight fight, Target target, Targeting targeting) =>
        target == QuillMoor.FightCore.Target.Enemy && targeting == QuillMoor.FightCore.Targeting.Nearest
        && !unit.IsTaunted && fight.ForceFocus.IsEmpty && !UsesPreferences();

    // The outcome kept with the counts of this step, and whether the basic attack can be used now.
    private void Keep(Unit unit, Fight fight, bool forSpecial, bool byRule)
    {
        _kept = true;
        _keptForSpecial = forSpecial;
        _keptByRule = byRule;
        _keptAt = unit.AIInputChanges;
        _keptFightAt = fight.AIInputChanges;
        _keptCanAttack = _basicClock != null && _basicClock.IsReady && unit.CanUseBasicAttack;

        // A choice by rule is kept again right after this, for the skill kept now.
        if (_keptRuleChoice != null)
        {
            _keptRuleChoice = null;
        }
    }

    // The enemy team's record, stored only when it is another one (a reference stored costs a write barrier).
    private Fight.TeamTargetables KeepEnemies(Unit unit, Fight fight)
    {
        var enemies = fight.TargetablesRecord(unit.Team == 0 ? 1 : 0);
        if (_keptEnemies != enemies)
        {
            _keptEnemies = enemies;
        }

        return enemies;
    }

    // A first preference without a focus means "own targeting", as if there were none.
    private bool UsesPreferences()
    {
        var preferences = Targeting;
        return preferences.Count > 0 && preferences.GetNthPriority(0) != QuillMoor.FightCore.Targeting.None;
    }

    /// <summary>
    /// The skill whose target choice a step now would make past every check, else null: with nothing in progress
    /// or forced, no mind control or idling control and no fight log, the special skill when it can be used, else
    /// the basic attack. <paramref name="nearestEnemy"/> tells whether that choice is the nearest enemy's without
    /// overrides, force focus or taunt.
    /// </summary>
    internal ISkill? ChoosingSkill(out bool nearestEnemy)
    {
        nearestEnemy = false;
        var unit = Unit;
        var fight = _fight;
        if (fight == null || unit.Fight == null || fight.FightLogEnabled || _basicAttack == null)
        {
            return null;
        }

        if (IsInProgress())
        {
            return null;
        }

        if (_forcedSkill != null || unit.IsMindControlled || unit.IsIdleByControl)
        {
            return null;
        }

        var plain = !unit.IsTaunted && !UsesPreferences() && fight.ForceFocus.IsEmpty;
        if (_specialAttack != null && _specialAttack.IsReady && _basicClock != null && _basicClock.IsReady && unit.CanUseSpecialSkills)
        {
            nearestEnemy = plain && AimsAtNearestEnemy(_specialAttack.Target, _specialAttack.Targeting);
            return _specialAttack;
        }

        nearestEnemy = plain && AimsAtNearestEnemy(_basicTarget, _basicTargeting);
        return _basicAttack;
    }

    private static bool AimsAtNearestEnemy(Target target, Targeting targeting) =>
        target == QuillMoor.FightCore.Target.Enemy && targeting == QuillMoor.FightCore.Targeting.Nearest;

    /// <summary>The special skill or the basic attack is in progress: the step does nothing more.</summary>
    // Inlined: about one AI step in six waits here, and the step's size would otherwise leave it a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsInProgress() =>
        (_specialAttack != null && !_specialAttack.IsFinished) || (_basicClock != null && !_basicClock.IsFinished);

    // The special skill on its chosen target, at targetX: used in range, else the unit walks towards it.
    private void StepSpecialAttack(Fight fight, Unit unit, double range, Unit target, int targetX, bool log)
    {
        // The distance of FightHelper.GetUnitDistance, from the position the choice read.
        if (Math.Abs(unit.X - targetX) <= range)
        {
            StopMoving();
            UseSkillOn(_specialAttack!, target);
            _basicAttack?.ResetCooldown();
            return;
        }

        TooFar(fight, target, range, log);
    }

    // The basic attack on its chosen target, at targetX: in range it is used when ready, else the unit walks
    // towards it. A standing unit takes this path every step, so its checks are made here, not in calls.
    private void StepBasicAttack(Fight fight, Unit unit, double range, Unit? basicTarget, int targetX, bool log, bool kept)
    {
        if (log)
        {
            fight.FightLog("AI.Update BasicAttack target:" + basicTarget);
        }

        if (basicTarget == null)
        {
            StopMoving();
            SetTarget(null);
            return;
        }

        // The distance of FightHelper.GetUnitDistance, from the position the choice read.
        if (Math.Abs(unit.X - targetX) <= range)
        {
            if (basicTarget != Target)
            {
                ChangeTarget(basicTarget);
            }

            if (unit.CanMove)
            {
                UnitMovementController.RequestStop(unit, UnitMovementController.CommandSource.AI);
            }

            // The kept answer holds while the unit's count stays; a listener of the target change may move it on.
            if (kept && _keptAt == unit.AIInputChanges ? _keptCanAttack : log ? CanUseBasicAttack(log) : _basicClock != null && _basicClock.IsReady && unit.CanUseBasicAttack)
            {
                UseSkillOn(_basicAttack!, basicTarget);
            }

            return;
        }

        if (log)
        {
            TooFar(fight, basicTarget, range, log);
        }
        else if (unit.CanMove)
        {
            UnitMovementController.WalkTowards(unit, UnitMovementController.CommandSource.AI, basicTarget);
        }
    }

    private void UpdateForcedSkill(Fight fight, UnitStatus status, bool log)
    {
        if (log)
        {
            fight.FightLog("AI.Update _forcedSkill:" + _forcedSkill);
        }

        if (status.CanUseSpecialSkills)
        {
            var forced = _forcedSkill!;
            StopMoving();
            UseSkillOn(forced, _forcedTarget!);
            _basicAttack?.ResetCooldown();
            fight.Events.ForcedSkillUsed.Dispatch(Unit, (Skill)forced, _forcedTarget!);
            _forcedSkill = null;
        }
    }

    private void UpdateMindControl(Fight fight, UnitStatus status, bool log)
    {
        var controller = status.MindControlledBy!;
        if (log)
        {
            fight.FightLog("AI.Update MindControlledBy:" + controller);
        }

        if (Unit.Mover.X > controller.Mover.X + status.MindControlledDistance)
        {
            fight.SwitchUnitsTeam(Unit);
            status.MindControlledBy = null;
        }
    }

    private void TooFar(Fight fight, Unit target, double range, bool log)
    {
        if (log)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "AI.Update Target too far: distance:{0}, range: {1}", FightHelper.GetUnitDistance(Unit, target), range));
        }

        MoveTowards(target);
    }

    private bool CanUseSpecialAttack(bool log)
    {
        if (log)
        {
            _fight!.FightLog("AI.CanUseSpecialAttack _specialAttack:" + _specialAttack);
        }

        return _specialAttack != null && _specialAttack.IsReady && _basicClock != null && _basicClock.IsReady && Unit.CanUseSpecialSkills;
    }

    private bool CanUseBasicAttack(bool log)
    {
        if (log)
        {
            _fight!.FightLog("AI.CanUseBasicAttack _basicAttack:" + _basicAttack + ", IsReady:" + _basicAttack?.IsReady + ", CanUseBasicAttack:" + Unit.Status.CanUseBasicAttack);
        }

        return _basicClock != null && _basicClock.IsReady && Unit.CanUseBasicAttack;
    }

    // What a kept choice by rule reads of its side besides the list's units and their order.
    private enum RuleReads
    {
        None,

        // The list alone: the only unit of a kind.
        List,

        // Hit point totals and kill marks.
        HitPoints,

        // Damage per second totals and kill marks.
        Dps,

        // Hit points, maximum hit point totals and kill marks.
        HitPointShares,
    }
}
