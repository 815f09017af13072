using System.Numerics;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A loot icon dropped in a fight: it bursts out to a scatter point, waits there (clickable) up to
/// <see cref="WaitSeconds"/>, then homes in on its target and reports itself through <see cref="FlyingCompleteEvent"/>.
/// Positions and distances are in world units of the fight (100 reference pixels of its parent each).
/// </summary>
public sealed class FlyingRewardBehaviour : Behaviour
{
    public const string TriggerStart = "Start";
    public const string TriggerFinish = "Finish";
    public const string TriggerRejected = "Rejected";

    /// <summary>Reference pixels per world unit: the fight camera shows 10.8 units over the 1080 canvas.</summary>
    public const float UnitPixels = 100;

    public const float WaitSeconds = 4;

    /// <summary>World units per second while homing in.</summary>
    public const float HomingSpeed = 20;

    private Func<float, float>? _chosenAnimationCurve;
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private Tween? _tweener1;
    private Tween? _tweener2;
    private Transform? _targetTransform;
    private Animator? _animator;
    private float _waitSeconds;
    private Reward? _reward;
    private bool _canAddReward;
    private bool _isMovingTowardsTarget;
    private Button? _button;

    public float CurveCoeficient { get; set; } = 1;

    /// <summary>Lift curves over the flight (0 to 1); a null entry flies straight to the first position.</summary>
    public List<Func<float, float>?> AnimationCurvesNear { get; } = new();

    public List<Func<float, float>?> AnimationCurvesNormal { get; } = new();

    public List<Func<float, float>?> AnimationCurvesFar { get; } = new();

    public float MinimumDistance { get; set; }

    public float NearDistance { get; set; }

    public float NormalDistance { get; set; }

    public float FarDistance { get; set; }

    /// <summary>World units per second of the scatter.</summary>
    public float Speed { get; set; } = 10;

    public SceneObject? Container { get; set; }

    public Image? Icon { get; set; }

    /// <summary>Its tap ends the wait; set once, from the template.</summary>
    public Button? Button
    {
        get => _button;
        set
        {
            _button?.OnClick.RemoveListener(OnButtonClick);
            _button = value;
            _button?.OnClick.AddListener(OnButtonClick);
        }
    }

    public event Action<FlyingRewardBehaviour>? FlyingCompleteEvent;

    public bool CanAddReward => _canAddReward;

    public bool IsWaiting => _waitSeconds > 0;

    public bool IsMovingTowardsTarget => _isMovingTowardsTarget;

    /// <summary>The scatter point of the running flight.</summary>
    public Vector3 EndPosition => _endPosition;

    /// <summary>Its place in world units of the fight, measured in its parent.</summary>
    public Vector3 Position
    {
        get => Transform.LocalPosition / UnitPixels;
        set => Transform.LocalPosition = value * UnitPixels;
    }

    public Reward? GetReward() => _reward;

    private Animator? Animator => _animator ??= Owner.GetComponent<Animator>();

    /// <summary>Stores the reward and shows its icon; one that cannot be added flies with the full look.</summary>
    public void SetReward(Reward reward, bool canAddReward, Engine.Rendering.Sprite? sprite)
    {
        _reward = reward;
        _canAddReward = canAddReward;
        if (Icon != null)
        {
            Icon.Sprite = sprite;
            Icon.Colour = canAddReward ? Engine.Mathematics.Rgba.White : Engine.Mathematics.Rgba.FromBytes(150, 150, 150, 255);
        }
    }

    /// <summary>Starts the flight from where it stands: out to a scatter point (or <paramref name="firstPosition"/> without a curve), then to <paramref name="target"/>.</summary>
    public void FlyTo(Vector3 firstPosition, Transform target)
    {
        _waitSeconds = 0;
        SetButton(false);
        _targetTransform = target;
        _isMovingTowardsTarget = false;
        _startPosition = Position;
        Animator?.SetTrigger(TriggerStart);

        var distance = 0f;
        if (MinimumDistance > 0)
        {
            // Bounded: a far distance at or below the minimum could never be drawn, so it ends on the minimum's circle.
            for (var tries = 0; tries < 64 && distance < MinimumDistance; tries++)
            {
                var r = EngineRandom.InsideUnitCircle * FarDistance;
                _endPosition = _startPosition + new Vector3(r, 0);
                distance = Vector3.Distance(_startPosition, _endPosition);
            }

            if (distance < MinimumDistance)
            {
                _endPosition = _startPosition + new Vector3(MinimumDistance, 0, 0);
                distance = MinimumDistance;
            }
        }
        else
        {
            _endPosition = firstPosition;
            distance = Vector3.Distance(_startPosition, _endPosition);
        }

        var curves = distance < NearDistance ? AnimationCurvesNear : distance < NormalDistance ? AnimationCurvesNormal : AnimationCurvesFar;
        _chosenAnimationCurve = curves.Count > 0 ? curves[EngineRandom.Range(0, curves.Count)] : null;
        if (_chosenAnimationCurve is { } curve && distance > 0)
        {
            var factor = 1 + EngineRandom.Range(-0.1f, 0.1f);
            var canvas = Owner.Parent?.GetComponentInParent<Canvas>()?.Owner.Rect?.Size ?? Vector2.Zero;
            _tweener1 = Transform.MoveLocalTo(_endPosition * UnitPixels, distance / Math.Max(0.01f, Speed)).SetEase(Ease.Linear);
            _tweener1.OnUpdate(() => Lift(curve, distance, factor, canvas)).OnComplete(OnFlying1Completed);
        }
        else
        {
            _endPosition = firstPosition;
            _tweener1 = Transform.MoveLocalX(firstPosition.X * UnitPixels, 0.5f).SetEase(Ease.OutBack);
            _tweener2 = Transform.MoveLocalY(firstPosition.Y * UnitPixels, 0.5f).OnComplete(OnFlying1Completed);
        }
    }

    /// <summary>Ends a running wait at once: the loot's automatic collection calls it on every icon when a wave or the stage ends.</summary>
    public void ForceCompleted() => EndWait();

    public void OnClick() => EndWait();

    private void OnButtonClick(Button button) => EndWait();

    protected override void UpdateInternal()
    {
        var dt = FrameClock.Current.DeltaTime;
        if (Owner.ActiveInHierarchy && _waitSeconds > 0)
        {
            _waitSeconds -= dt;
            if (_waitSeconds <= 0)
            {
                OnWaitingCompleted();
            }
        }

        if (_isMovingTowardsTarget && _targetTransform != null)
        {
            var target = TargetPosition(_targetTransform);
            var position = Position;
            var step = HomingSpeed * dt;
            var left = Vector3.Distance(position, target);
            Position = left <= step ? target : position + ((target - position) / left * step);
            if (Vector3.Distance(Position, target) < 1)
            {
                OnFlyingToTargetCompleted();
            }
        }
    }

    // The target's centre in world units of this icon's parent.
    private Vector3 TargetPosition(Transform target)
    {
        var world = target.Owner.Rect is { } rect ? Centre(rect) : new Vector2(target.Position.X, target.Position.Y);
        var local = Owner.Parent?.Transform.InverseTransformPoint(world) ?? world;
        return new Vector3(local, 0) / UnitPixels;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var c = rect.GetWorldCorners();
        return (c[0] + c[1] + c[2] + c[3]) / 4f;
    }

    private void Lift(Func<float, float> curve, float distance, float factor, Vector2 canvas)
    {
        var t = 1 - (Vector3.Distance(Position, _endPosition) / distance);
        Container?.Transform.LocalPosition = new Vector3(0, curve(t) * factor * CurveCoeficient * UnitPixels, 0);
        var p = Transform.LocalPosition;
        if (canvas.X > 0)
        {
            p.X = Math.Clamp(p.X, -0.45f * canvas.X, 0.45f * canvas.X);
        }

        if (canvas.Y > 0)
        {
            p.Y = Math.Clamp(p.Y, -0.45f * canvas.Y, 0.45f * canvas.Y);
        }

        Transform.LocalPosition = p;
    }

    // Only a waiting icon reacts: one still scattering or already homing keeps its course.
    private void EndWait()
    {
        if (_waitSeconds > 0)
        {
            _waitSeconds = 0;
            OnWaitingCompleted();
        }
    }

    private void OnFlying1Completed()
    {
        SetButton(true);
        _waitSeconds = WaitSeconds;
        _tweener1 = null;
        _tweener2 = null;
    }

    private void OnWaitingCompleted()
    {
        _isMovingTowardsTarget = true;
        SetButton(false);
    }

    private void OnFlyingToTargetCompleted()
    {
        SetButton(false);
        _isMovingTowardsTarget = false;
        if (_canAddReward)
        {
            Animator?.SetTrigger(TriggerFinish);
        }

        _tweener1 = null;
        FlyingCompleteEvent?.Invoke(this);
        if (!_canAddReward)
        {
            Animator?.SetTrigger(TriggerRejected);
            var p = Transform.LocalPosition;
            _tweener1 = Transform.MoveLocalX(p.X - UnitPixels, 0.5f);
            _tweener2 = Transform.MoveLocalY(p.Y + (EngineRandom.Range(0.5f, 2f) * UnitPixels), 0.5f).SetEase(Ease.OutBack);
        }

        Host.Tweens.Delay(0.5f, OnFlyingCompleted, this);
    }

    private void OnFlyingCompleted()
    {
        _tweener1?.Kill();
        _tweener2?.Kill();
        _tweener1 = null;
        _tweener2 = null;
        if (!IsInvalid)
        {
            Owner.Destroy();
        }
    }

    private void SetButton(bool interactable)
    {
        Button?.Interactable = interactable;
    }
}
