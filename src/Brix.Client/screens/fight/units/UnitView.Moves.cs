/*
 * Brings a view to its start position and returns it to the pool. RunToPosition uses a tween and
 * TeleportToPosition a countdown in two steps; both end in OnRunToPositionCompleted, which
 * activates the view, shows the bar and dispatches OnRunToPositionReached. OnReturnedPooler undoes
 * the view's bindings in an order that matters, since releasing the unit still needs the stage and
 * the hero.
 */
using System.Numerics;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.FightView;

/// <summary>Running and teleporting to a start position, and going back to the pool.</summary>
public sealed partial class UnitView
{
    /// <summary>Seconds from a teleport's flash until the view stands in place.</summary>
    public const float TeleportArrival = 1.2f;

    private Vector3 _teleportTarget;
    private bool _teleportFlashShown;

    /// <summary>Walks to <paramref name="position"/> at the hero's walking speed after <paramref name="delay"/> seconds.</summary>
    public void RunToPosition(Vector3 position, float delay)
    {
        // Faces the way it will run; with equal X it looks left.
        if (position.X > Transform.LocalPosition.X)
        {
            LookRight(true);
        }
        else
        {
            LookLeft(true);
        }

        var constants = FightBehaviour!.Services.Constants;
        var speed = (float)(QuillMoor.Game.GameFightUtils.LogicalUnitsToEngineUnits(_heroData!.GetStatValue(QuillMoor.FightCore.StatName.MoveSpeed), FightBehaviour.Services.Definitions) * constants.stage_walk_coef);
        // The second argument is read as a speed, not a duration: a distance of 5 at speed 2.5
        // takes 2 seconds. The floor of 0.01 keeps a hero with no speed from getting a run that
        // can't end.
        var tween = Transform.MoveLocalTo(position, Math.Max(speed, 0.01f)).SetSpeedBased().SetEase(Ease.Linear).SetDelay(delay)
            .OnStart(() =>
            {
                _unitAnimatorController?.PlayWalking();
                UnitAnimator?.AddRandomOffsetToCurrentAnimation();
            })
            .OnComplete(OnRunToPositionCompleted);
        _tweens.Add(tween);
    }

    /// <summary>Appears at <paramref name="position"/> with a teleport flash after <paramref name="delay"/> seconds.</summary>
    public void TeleportToPosition(Vector3 position, bool isLeft, float delay)
    {
        Transform.LocalPosition = position;
        _teleportTarget = position;
        // Hidden until OnRunToPositionCompleted activates it again. The position is already set,
        // so the flash appears at the right place.
        Owner.SetActive(false);
        if (isLeft)
        {
            LookRight(true);
        }
        else
        {
            LookLeft(true);
        }

        _teleportFlashShown = false;
        _teleportLeft = delay;
    }

    private void ShowTeleport()
    {
        // Works in two calls: the first shows the flash and sets the countdown again, the second
        // finishes the arrival. With a delay of 0.5 the flash comes at 0.5 seconds and the view at
        // about 1.7.
        if (!_teleportFlashShown)
        {
            _teleportFlashShown = true;
            FightBehaviour?.EffectsComponent.ShowTeleportEffect(Transform.Position, IsLeftTeam ? "TeleportGreen" : "TeleportOrange");
            _teleportLeft = TeleportArrival;
            return;
        }

        Transform.LocalPosition = _teleportTarget;
        OnRunToPositionCompleted();
    }

    private void OnRunToPositionCompleted()
    {
        // A tween's callback can come after the view was destroyed.
        if (IsDestroyed)
        {
            return;
        }

        // With a unit assigned, the animator controller follows that unit's mover, so the walk is
        // ended here only without one.
        if (Unit == null)
        {
            _unitAnimatorController?.StopWalking();
        }

        _tweens.Clear();
        Owner.SetActive(true);
        SetBarVisibility(true, false);
        OnRunToPositionReached.Dispatch(this);
    }

    /// <summary>Back to the pool: forgets the hero and the stage, gives the rig back.</summary>
    public void OnReturnedPooler()
    {
        // Both checks only log; the clean-up runs on regardless.
        if (IsInPool)
        {
            Log.Error("UnitView.OnReturnedPooler called twice on " + this);
        }

        IsInPool = true;
        if (!_isInitialized)
        {
            Log.Error("UnitView.Reset called before Init on " + this);
        }

        _isInitialized = false;
        MoveOutOfView();
        // Cleared before UnAssignFightUnit, so outside listeners don't hear the OnUnitUnassigned
        // it dispatches on the way to the pool.
        OnRunToPositionReached.RemoveAll();
        OnUnitAssigned.RemoveAll();
        OnUnitUnassigned.RemoveAll();
        _smallTalkBubble?.RemoveInstant();
        KillTweens();
        UnAssignFightUnit();
        // Kept in a local because the rig is handed back after FightBehaviour is cleared.
        // UnAssignFightUnit must run before that, as it uses the stage and the hero's data.
        var root = FightBehaviour;
        RemoveUnitBar(true);
        FightBehaviour = null;
        _heroData = null;
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector3.One;
        if (UnitAnimator is { } rig)
        {
            // A rig in the pool may go to another view, so it must no longer call this one.
            rig.SignalCameraShakeRequested.Remove(OnCameraShakeRequested);
            rig.Reset();
            rig.Scene = null;
            root?.Services.Pools.ReturnRig(rig);
            UnitAnimator = null;
            _unitAnimatorController?.RemoveUnitAnimator();
        }

    }

    public void OnAcquiredPooler() => IsInPool = false;
}
