/*
 * Ties the view to one fight unit and plays its reactions. AssignFightUnit subscribes to the
 * fight's visual events, hands the unit to the bar and the two controllers and takes skill views;
 * UnAssignFightUnit reverses this. The handlers compare the event's unit with Unit, because the
 * events are raised for the whole fight, then drive the rig, facing and effects. Death runs in two
 * steps: OnDied announces it and starts a short delay, and OnMyUnitDied plays it.
 */
using Brix.Engine.Mathematics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Binding to a fight unit and the reactions to the fight's visual signals.</summary>
public sealed partial class UnitView
{
    /// <summary>Seconds between the fight's death signal and the death animation.</summary>
    public const float DeathSequenceDelay = 0.01f;

    public void AssignFightUnit(Unit unit)
    {
        // Releases a previous unit first, so that its handlers and skill views don't pile up with
        // the new ones.
        UnAssignFightUnit();
        Unit = unit;
        Owner.Name = unit.Team + " " + unit.Data.SquadPositionIndex + " " + (_heroData?.GetDefinition().name ?? Id);
        Line = unit.Mover.Line;
        SquadPositionIndex = unit.Data.SquadPositionIndex;
        var events = unit.Fight.VisualEvents;
        events.UnitReceivedDamage.Add(OnDamage);
        events.UnitReceivedHeal.Add(OnHeal);
        events.UnitShieldFinalDamage.Add(OnShieldDamage);
        events.UnitUsedSkill.Add(OnUsedSkill);
        events.UnitDied.Add(OnDied);
        events.UnitResurrected.Add(OnResurrected);
        events.UnitLookingDirectionChanged.Add(OnLookingDirectionChanged);
        events.UnitChangedTeam.Add(OnChangedTeam);
        events.UnitChangedTarget.Add(OnChangedTarget);
        // A view used for an earlier unit may still carry that unit's death, which would suppress
        // the next death animation.
        _isDeadAnimationPlayed = false;
        IsUnitDead = false;
        UnitBar?.SetUnit(unit);
        // Both controllers must exist by now, so the view has to be initialised before a unit is
        // assigned.
        _unitAnimatorController!.SetUnit(unit);
        _unitColorTintController!.SetUnit(unit);
        AcquireSkillViews(unit);
        DoColor(Rgba.White, 0, 0);
        DoFade(1, 0, 0);
        OnUnitAssigned.Dispatch();
    }

    public void UnAssignFightUnit()
    {
        if (Unit == null)
        {
            return;
        }

        var unit = Unit;
        // Set before the tint controller's RemoveUnit below, which reads it to decide whether to
        // reset the colour.
        IsUnitDead = !unit.Status.Alive;
        if (_heroData != null)
        {
            Owner.Name = _heroData.GetDefinition().name;
        }

        // The unit can be taken away during the short delay after its death. The death is then
        // played here, while Unit, the bar and the listeners of SignalDied are still in place.
        if (IsUnitDead && !_isDeadAnimationPlayed)
        {
            OnMyUnitDied();
        }

        var events = unit.Fight.VisualEvents;
        events.UnitReceivedDamage.Remove(OnDamage);
        events.UnitReceivedHeal.Remove(OnHeal);
        events.UnitShieldFinalDamage.Remove(OnShieldDamage);
        events.UnitUsedSkill.Remove(OnUsedSkill);
        events.UnitDied.Remove(OnDied);
        events.UnitResurrected.Remove(OnResurrected);
        events.UnitLookingDirectionChanged.Remove(OnLookingDirectionChanged);
        events.UnitChangedTeam.Remove(OnChangedTeam);
        events.UnitChangedTarget.Remove(OnChangedTarget);
        ReturnSkillViews();
        // Drops outside listeners too, so whoever wants these signals must subscribe again for
        // each assigned unit.
        SignalDamageReceived.RemoveAll();
        SignalHealReceived.RemoveAll();
        SignalDied.RemoveAll();
        SignalResurrected.RemoveAll();
        _weaponAimTarget = null;
        Unit = null;
        SetBarVisibility(false, false);
        UnitBar?.RemoveUnit();
        _unitAnimatorController!.RemoveUnit();
        _unitColorTintController!.RemoveUnit();
        // The controller's RemoveUnit detaches its handlers but leaves the walk running, so it is
        // ended explicitly.
        _unitAnimatorController.StopWalking();
        // Drops the delay OnDied may have started; that death was already played above.
        _deathLeft = -1;
        OnUnitUnassigned.Dispatch();
    }

    /// <summary>A skill view for every skill whose data names a visual; skills without one are skipped.</summary>
    private void AcquireSkillViews(Unit unit)
    {
        // Without a stage the unit simply gets no skill views, and OnUsedSkill falls back to the
        // general skill effects.
        if (FightBehaviour?.SkillViewPool is not { } pool)
        {
            return;
        }

        foreach (var skill in unit.SkillManager.List)
        {
            var code = skill.GetData()?.code_visual;
            if (string.IsNullOrEmpty(code))
            {
                continue;
            }

            var view = pool.Acquire(code, skill is IBasicAttackSkill);
            view.Init(this, skill);
            _skillViews.Add(view);
        }
    }

    private void ReturnSkillViews()
    {
        foreach (var view in _skillViews)
        {
            // Needs FightBehaviour still set. With it null the views would be forgotten without
            // going back, which is why OnReturnedPooler unassigns the unit before clearing the
            // stage.
            FightBehaviour?.SkillViewPool.Return(view);
        }

        _skillViews.Clear();
    }

    /// <summary>Switches the rig to another look (a mind control); the next initialisation sets the look afresh.</summary>
    public void SetUnitAnimatorType(UnitAnimatorType type)
    {
        UnitAnimatorType = type;
        UnitAnimator?.SetAnimatorType(type);
    }

    private void OnDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        // A hit taking less than one point, say 0.6, gives no hit animation, number or signal. As
        // the red tint hangs on SignalDamageReceived, it stays away too, and likewise with
        // DisabledFlyingNumbers.
        if (unit != Unit || DisabledFlyingNumbers || result.HpTaken < 1)
        {
            return;
        }

        UnitAnimator?.PlayGotHit();
        // Updated before the signal, so a listener that reads it sees the state after this hit.
        IsUnitDead = !unit.Status.Alive;
        SignalDamageReceived.Dispatch(unit.Stats.Hp, unit.GetTotalStatValue(StatName.MaxHp));
        FightBehaviour?.EffectsComponent.ShowDamageText(result, skill, NumbersOrigin);
    }

    private void OnHeal(Unit unit, Projectile projectile, Skill skill, HealingResult result)
    {
        if (unit != Unit || DisabledFlyingNumbers)
        {
            return;
        }

        // A heal that finds the unit alive clears the dead mark before listeners are told.
        if (unit.Status.Alive)
        {
            IsUnitDead = false;
        }

        SignalHealReceived.Dispatch(unit.Stats.Hp, unit.GetTotalStatValue(StatName.MaxHp));
        FightBehaviour?.EffectsComponent.ShowHealText(result.FinalHeal, result.IsCritical, NumbersOrigin);
    }

    private void OnShieldDamage(Unit unit, double amount)
    {
        if (unit == Unit && !DisabledFlyingNumbers)
        {
            FightBehaviour?.EffectsComponent.ShowShieldText(amount, NumbersOrigin);
        }
    }

    private void OnUsedSkill(Unit unit, Skill skill, Unit target)
    {
        if (unit != Unit)
        {
            return;
        }

        if (skill is IBasicAttackSkill)
        {
            UnitAnimator?.PlayBasicAttack();
            FightSoundRelay.RequestUnitSound(FightBehaviour, UnitAnimator?.GetRandomBasicAttackSound(), FightBehaviour?.FightLoop ?? QuillMoor.Game.FightLoop.None);
        }
        else if (skill is ISpecialSkill)
        {
            UnitAnimator?.PlaySpecialAttack();
            FightSoundRelay.RequestUnitSound(FightBehaviour, UnitAnimator?.GetRandomSpecialAttackSound(), FightBehaviour?.FightLoop ?? QuillMoor.Game.FightLoop.None);
            // The general effects are only a fallback: they are skipped when a skill view for this
            // very skill says it shows its own.
            if (!_skillViews.Exists(v => v.Skill == skill && v.ShowsUseEffects))
            {
                FightBehaviour?.EffectsComponent.ShowSkillEffects(this, skill, target);
            }
        }

        // Turns only towards an opponent, so a skill on an ally or on the unit itself keeps the
        // facing. With equal X the unit looks right.
        if (target != null && target.Team != unit.Team)
        {
            if (target.Mover.X < unit.Mover.X)
            {
                LookLeft(false);
            }
            else
            {
                LookRight(false);
            }
        }
    }

    private void OnDied(Unit unit, Skill skill)
    {
        if (unit != Unit || FightBehaviour == null)
        {
            return;
        }

        // This event goes out at once, while OnUnitDiedDelayedEvent follows from OnMyUnitDied,
        // when the death is played.
        FightBehaviour.Services.Events.Trigger(new OnUnitDiedEvent(FightBehaviour.FightLoop, _heroData!, this));
        _deathLeft = DeathSequenceDelay;
    }

    private void OnMyUnitDied()
    {
        // Plays a death once, whether the delay or an unassignment gets here first.
        // AssignFightUnit and OnResurrected lower the mark again.
        if (_isDeadAnimationPlayed)
        {
            return;
        }

        _isDeadAnimationPlayed = true;
        UnitAnimator?.PlayDead();
        IsUnitDead = true;
        SignalDied.Dispatch();
        _weaponAimTarget = null;
        // Comes after SignalDied, by which the tint controller has dropped its flags and pending
        // return, so white is not overwritten by an old tint.
        DoColor(Rgba.White, 0, 0);
        SetBarVisibility(false, false);
        if (FightBehaviour != null && _heroData != null)
        {
            FightBehaviour.Services.Events.Trigger(new OnUnitDiedDelayedEvent(FightBehaviour.FightLoop, _heroData, this));
        }
    }

    private void OnResurrected(Unit unit, Skill skill)
    {
        if (unit != Unit)
        {
            return;
        }

        // Lets a second death of the same unit be played.
        _isDeadAnimationPlayed = false;
        UnitAnimator?.PlayResurrect();
        SignalResurrected.Dispatch();
        _weaponAimTarget = null;
        DoFade(1, 0.1f, 0);
        SetBarVisibility(true, false);
        if (FightBehaviour != null && _heroData != null)
        {
            FightBehaviour.Services.Events.Trigger(new OnUnitResurrectedEvent(FightBehaviour.FightLoop, _heroData, this));
        }
    }

    private void OnLookingDirectionChanged(Unit unit, bool isLookingLeft)
    {
        if (unit == Unit)
        {
            Look(isLookingLeft, false);
        }
    }

    private void OnChangedTeam(Unit unit)
    {
        if (unit == Unit)
        {
            // The side is given to a bar when it is taken, so the old bar goes before the flip and
            // a new one is taken after it. The new bar must also be given the unit, which
            // AddUnitBar doesn't do.
            RemoveUnitBar(false);
            IsLeftTeam = !IsLeftTeam;
            AddUnitBar();
            UnitBar?.SetUnit(unit);
            _weaponAimTarget = null;
        }
    }

    private void OnChangedTarget(Unit unit, Unit target)
    {
        // A Warrior never gets an aim target here. For other professions a null target clears the
        // aim.
        if (unit != Unit || _heroData?.GetProfessionId() == "Warrior")
        {
            return;
        }

        _weaponAimTarget = target == null ? null : FightBehaviour?.GetUnitView(target);
    }
}
