/*
 * Flies a projectile view from launch to landing. CommonLaunch resets the per-launch state, then
 * Move advances the view each frame until PlayImpact clears _isImpactReady. A view tied to a
 * living target follows it and lands on the projectile's hit event; a disjoined one (a clone, a
 * shot without a fight, or one whose target died) keeps its last aim point and lands by distance.
 * Landing starts the _returnIn countdown, after which OnUpdate returns the view to its pool.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Launch, flight, ray, impact and salvo clones.</summary>
public sealed partial class ProjectileView
{
    /// <summary>Seconds a landed view stays before going back to its pool (the constants' value in a fight).</summary>
    public float ImpactPoolDelay => _constants?.fight_projectile_impact_pool_delay ?? 0.5f;

    /// <summary>
    /// Shared last step of Init, InitEditor and LaunchClone; it reads the barrel, target and clone
    /// flag, so callers set those first.
    /// </summary>
    private void CommonLaunch()
    {
        Owner.SetActive(true);
        _isInPool = false;
        // Negative means no return is scheduled; a value left at zero or above would send the view
        // back mid-flight.
        _returnIn = -1;
        var start = _barrel?.Position ?? Transform.Position;
        Transform.Position = start;
        _myPreviousPosition = start;
        _renderer.Enabled = !Template.IsRay;
        if (Template.TrajectoryCurves.Count == 0)
        {
            LookAtTarget();
        }
        else
        {
            _chosenTrajectoryCurve = Template.TrajectoryCurves[EngineRandom.Range(0, Template.TrajectoryCurves.Count)];
            // Scales the arc by 0.9 to 1.1, so a height of 2 peaks between 1.8 and 2.2.
            _curveOffsetCoef = 1 + EngineRandom.Range(-CurveRandomOffset, CurveRandomOffset);
        }

        _isImpactReady = true;
        if (Template.IsRay)
        {
            ShowRay();
        }

        // Clones skip this, or each would launch clones of its own. Three clones with a delay of
        // 0.2 wait 0, 0.2 and 0.4 seconds; OnUpdate counts them down.
        if (Template.IsSalvo && Template.Clones > 0 && !_isClone)
        {
            for (var i = 0; i < Template.Clones; i++)
            {
                _pendingClones.Add(Template.CloneDelay * i);
            }
        }
    }

    private void LaunchClone()
    {
        // A clone comes from where its parent came from: the fight's views, or the pool of shots without a fight.
        var clone = _fightBehaviour is { ProjectilesComponent: { } projectiles, Camera: not null } ? projectiles.AcquireView(Template)
            : _isInEditor && _pool != null ? _pool.Acquire(Template)
            : null;
        if (clone == null || _constants is not { } constants)
        {
            return;
        }

        clone._fightBehaviour = _fightBehaviour;
        clone._constants = constants;
        clone._weaponView = _weaponView;
        // A clone has no Projectile and gets no hit event, so it must step by itself and land by
        // distance.
        clone._isTargetDisjoined = true;
        clone._isInGame = false;
        clone._isClone = true;
        clone._barrel = _barrel;
        clone._targetPosition = _targetPosition;
        clone._logicalTargetPosition = _logicalTargetPosition;
        // From where the parent is now, toward its target: a clone of a shot to the left flies left too.
        clone._logicalPosition = _logicalPosition;
        clone._myLastLogicalX = _logicalPosition;
        clone._myHighestLogicalMoveDistance = 0;
        clone._skillId = _skillId;
        // Converts world units per second to logical units per second, the scale Move steps in.
        clone._fakeProjectileSpeed = (_isInEditor && _weaponView != null ? _weaponView.ProjectileSpeed : Template.Speed) * constants.engine_to_pixel * constants.pixel_to_logical;
        clone.Owner.SetActive(true);
        clone.Transform.Position = _barrel?.Position ?? Transform.Position;
        clone.CommonLaunch();
        // CommonLaunch can't aim a clone, since LookAtTarget needs a Projectile; it also sets the
        // position this angle is measured from.
        clone.LookAt(_targetPosition);
    }

    private void Move()
    {
        if (IsDestroyed)
        {
            return;
        }

        _myPreviousPosition = Transform.Position;
        // Once disjoined the aim point is no longer refreshed, so the view flies on to where the
        // target last was.
        if (!_isTargetDisjoined && Projectile?.TargetUnit is { } target && _fightBehaviour?.GetUnitView(target)?.UnitAnimator is { } rig)
        {
            _targetPosition = rig.GetHitPosition() + _randomTargetOffset;
        }

        if (_isInGame && Projectile != null)
        {
            _logicalPosition = Projectile.Mover.X;
            _logicalTargetPosition = Projectile.TargetUnit?.Mover.X ?? _logicalTargetPosition;
        }
        else if (_constants != null)
        {
            // The time step is in milliseconds, hence the 1000. A speed of 3000 and a step of 50
            // give 150 logical units, cut to a whole number.
            _logicalPosition = StepToward(_logicalPosition, _logicalTargetPosition, (int)(_fakeProjectileSpeed * _constants.fight_delta_time / 1000));
        }

        _logicalTargetDistance = Math.Abs(_logicalPosition - _logicalTargetPosition);
        _logicalMoveDistance = Math.Abs(_myLastLogicalX - _logicalPosition);
        var worldMove = WorldMove(_logicalMoveDistance, Vector3.Distance(Transform.Position, _targetPosition), _logicalTargetDistance);
        // Comes after worldMove, so the substitute feeds only the arc below and doesn't move the
        // view forward.
        if (_isTargetDisjoined && Math.Abs(_logicalMoveDistance) < 0.01)
        {
            _logicalMoveDistance = _myHighestLogicalMoveDistance;
        }

        var position = _myPreviousPosition;
        if (worldMove > 0)
        {
            position = MoveTowards(_myPreviousPosition, _targetPosition, worldMove);
        }

        if (_chosenTrajectoryCurve is { } curve)
        {
            // This frame's logical move over the logical way left: 50 of 200 gives 0.25, which
            // lifts a curve of 2 by about 1.41 before the random factor.
            var t = _logicalTargetDistance == 0 ? 1 : (float)(_logicalMoveDistance / _logicalTargetDistance);
            position.Y += ProjectileTemplate.Curve(curve, t) * _curveOffsetCoef;
        }

        Transform.Position = position;
        if (_chosenTrajectoryCurve != null)
        {
            // Faces along the step just made; Transform.Position must already be the new one, as
            // LookAt measures from it.
            LookAt(position + (position - _myPreviousPosition));
        }

        _myLastLogicalX = _isInGame && Projectile != null ? Projectile.Mover.X : _logicalPosition;
        _myHighestLogicalMoveDistance = Math.Max(_myHighestLogicalMoveDistance, _logicalMoveDistance);
        // Tests the position before this step, so a view that arrives now lands on its next Move.
        if (_isTargetDisjoined && Vector3.Distance(_myPreviousPosition, _targetPosition) < LandingDistance)
        {
            PlayImpact(null);
            _returnIn = ImpactPoolDelay;
        }
    }

    /// <summary>
    /// The world distance to cover this frame: the share of the remaining world way that the logical move is of the
    /// remaining logical way; with no logical way left any progress lands at once, and no progress stays put.
    /// </summary>
    public static float WorldMove(double logicalMove, float worldDistance, int logicalTargetDistance)
    {
        if (logicalTargetDistance == 0)
        {
            // Infinity makes MoveTowards return the target itself, because its length test passes
            // before any multiplication.
            return logicalMove > 0 ? float.PositiveInfinity : 0;
        }

        // With a move of 100, 400 logical units left and 8 world units to go, the view covers 2.
        return (float)(logicalMove * worldDistance / logicalTargetDistance);
    }

    /// <summary>One fixed step's worth toward the target, never past it.</summary>
    public static int StepToward(int position, int target, int step) =>
        position < target ? Math.Min(position + step, target) : Math.Max(position - step, target);

    /// <summary>
    /// Stops at the target when the step reaches it, and avoids dividing by a near-zero length.
    /// </summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float distance)
    {
        var d = to - from;
        var length = d.Length();
        return length <= distance || length < 1e-6f ? to : from + (d / length * distance);
    }

    /// <summary>
    /// Refreshes the aim point as well as the angle; without a target unit or its view, both stay
    /// as they were.
    /// </summary>
    private void LookAtTarget()
    {
        if (Projectile?.TargetUnit is { } target && _fightBehaviour?.GetUnitView(target)?.UnitAnimator is { } rig)
        {
            _targetPosition = rig.GetHitPosition() + _randomTargetOffset;
            LookAt(_targetPosition);
        }
    }

    private void LookAt(Vector3 point)
    {
        var d = point - Transform.Position;
        // Too short a direction gives an erratic angle, so the old rotation is kept. The factor
        // below turns radians into degrees.
        if (d.Length() >= 0.1f)
        {
            Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 57.29578f;
        }
    }

    /// <summary>
    /// Runs once per launch, whether the hit event or the landing test comes first. A null hit puts
    /// the effect at the aim point.
    /// </summary>
    private void PlayImpact(UnitView? hit)
    {
        if (!_isImpactReady)
        {
            return;
        }

        _isImpactReady = false;
        _renderer.Enabled = false;
        if (_fightBehaviour is { } fight)
        {
            fight.Services.Events.Trigger(new ProjectileImpactEvent(_skillId, fight.FightLoop));
            var at = hit?.UnitAnimator?.GetHitPosition() ?? _targetPosition;
            // The impact event above goes out even while the fight's view is inactive; only the
            // effect is skipped.
            if (fight.IsViewActive)
            {
                fight.EffectsComponent.ShowEffect(Template.IsRay ? Template.RayHit : Template.ImpactEffect, at, 0.9f);
            }
        }

        HideRay();
    }

    private void OnHit(Projectile projectile, Unit unit)
    {
        PlayImpact(_fightBehaviour?.GetUnitView(unit));
        _returnIn = ImpactPoolDelay;
    }

    private void OnEnd(Projectile projectile) => _isTargetDisjoined = true;

    private void OnUnitDied(Unit unit, Skill skill)
    {
        if (unit == Projectile?.TargetUnit)
        {
            _isTargetDisjoined = true;
        }
    }

    /// <summary>
    /// A caster's next projectile ends this ray, which then stops listening; its own release is
    /// ignored.
    /// </summary>
    private void OnUnitReleasedProjectile(Unit unit, Projectile projectile)
    {
        if (projectile != Projectile && unit == _caster?.Unit)
        {
            HideRay();
            Projectile?.Fight?.VisualEvents.UnitReleasedProjectile.Remove(OnUnitReleasedProjectile);
        }
    }

    private void OnFightEnded()
    {
        if (Template.IsRay)
        {
            ReturnToPool();
        }
    }

    private void ShowRay()
    {
        foreach (var line in _lines)
        {
            line.SetActive(true);
        }

        if (_fightBehaviour is { IsViewActive: true } fight && _barrel != null)
        {
            fight.EffectsComponent.ShowEffect(Template.RayStart, _barrel.Position, 0.8f);
        }

        DrawRay();
    }

    private void HideRay()
    {
        foreach (var line in _lines)
        {
            line.SetActive(false);
        }
    }

    private void DrawRay()
    {
        // Must precede reading _targetPosition, so that the ray follows a moving target each
        // frame.
        LookAtTarget();
        var b = _barrel?.Position ?? Transform.Position;
        var p = _targetPosition;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (Template.IsRayUsingTrajectoryCurves)
            {
                // Indexing by line holds because Validate requires as many curves as lines.
                _lines[i].SetPositions(RayLine.CurvedPoints(b, p, Template.RayPoints, Template.TrajectoryCurves[i]));
            }
            else
            {
                _lines[i].SetPositions([b, p]);
            }
        }

    }
}
