using System.Numerics;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Drags the dungeon map camera sideways: follows the finger, coasts with decaying inertia, lets the camera run
/// up to <see cref="OverSize"/> units past either end against a growing resistance and tweens it back, and tells
/// its owner where the view's centre is after every move so the map pages can follow.
/// </summary>
public sealed class DungeonScroll
{
    public const float OverSize = 5.0f;
    public const float ClickDistance = 0.5f;
    public const float BoundaryTweenSeconds = 0.5f;

    private readonly DungeonMapCamera _camera;
    private Tween? _tween;
    private bool _isDragging;
    private bool _isAutoScroll;
    private bool _blockBgEvents;
    private float _distanceFromMouseDown;
    private float _cameraMin;
    private float _cameraMax;
    private Vector2 _mousePos;
    private Vector3 _velocity;
    private Vector3 _prevCameraPosition;

    public DungeonScroll(DungeonMapCamera camera)
    {
        _camera = camera;
    }

    public delegate void OnCameraMovedDelegate(Vector3 position);

    /// <summary>Receives the view centre on the map after every <see cref="MoveCamera"/>.</summary>
    public event OnCameraMovedDelegate? OnCameraMovedEvent;

    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging => _isDragging;

    public bool IsAutoScroll => _isAutoScroll;

    public bool IsBlocked => _blockBgEvents;

    public Vector3 Velocity => _velocity;

    public float CameraMin => _cameraMin;

    public float CameraMax => _cameraMax;

    /// <summary>A tap counts as a click only when input is free, no drag runs and the finger hardly moved.</summary>
    public bool CanClick => !_blockBgEvents && !_isDragging && _distanceFromMouseDown <= ClickDistance;

    public static bool IsCloseToZero(Vector3 v) => MathF.Abs(v.X) < 0.1f && MathF.Abs(v.Y) < 0.1f;

    public void SetBlockBgEvents(bool b) => _blockBgEvents = b;

    public void SetCameraMin(float min) => _cameraMin = min;

    public void SetCameraMax(float max) => _cameraMax = max;

    public void OnBeginDrag(Vector2 pointer)
    {
        if (_tween != null)
        {
            _tween.Kill();
            _isAutoScroll = false;
            _tween = null;
        }

        if (_blockBgEvents)
        {
            return;
        }

        _distanceFromMouseDown = 0;
        _mousePos = pointer;
        _isDragging = true;
    }

    public void OnDrag(Vector2 pointer)
    {
        if (_blockBgEvents || !_isDragging)
        {
            return;
        }

        var previous = _camera.ScreenToWorldPoint(_mousePos);
        var current = _camera.ScreenToWorldPoint(pointer);
        _mousePos = pointer;
        var d = current - previous;
        MoveCamera(new Vector3(-d.X, 0, 0), 1, false);
        _distanceFromMouseDown += MathF.Abs(d.X);
    }

    public void OnEndDrag()
    {
        _distanceFromMouseDown = 0;
        _isDragging = false;
        TweenToCameraBoundaryIfOver();
    }

    /// <summary>The one place input and inertia move the camera; past a bound the move is damped, and a plain move is clamped.</summary>
    public void MoveCamera(Vector3 vec, float unscaledDeltaTime, bool inertia)
    {
        var x = _camera.LocalPosition.X;
        var f = 1f;
        float? bound = vec.X < 0 && x < _cameraMin ? _cameraMin : vec.X > 0 && x > _cameraMax ? _cameraMax : null;
        if (bound is { } b)
        {
            var t = OverSize - (MathF.Abs(x) - b);
            f = t > 0 ? (t / OverSize) * (t / OverSize) : 1;
        }

        _velocity.X *= f;
        _camera.LocalPosition += vec * unscaledDeltaTime * f;
        var free = !inertia && !_isDragging;
        if (_camera.LocalPosition.X < _cameraMin - OverSize)
        {
            _camera.LocalPosition = new Vector3(_cameraMin - OverSize, 0, 0);
        }

        if (free && _camera.LocalPosition.X < _cameraMin)
        {
            _camera.LocalPosition = new Vector3(_cameraMin, 0, 0);
        }

        if (_camera.LocalPosition.X > _cameraMax + OverSize)
        {
            _camera.LocalPosition = new Vector3(_cameraMax + OverSize, 0, 0);
        }

        if (free && _camera.LocalPosition.X > _cameraMax)
        {
            _camera.LocalPosition = new Vector3(_cameraMax, 0, 0);
        }

        OnCameraMovedEvent?.Invoke(_camera.ViewportToWorldPoint(new Vector2(0.5f, 0)));
    }

    /// <summary>Called by the owner once a frame, after the frame's other updates.</summary>
    public void Update(float unscaledDeltaTime)
    {
        var dt = unscaledDeltaTime;
        if (!_isDragging)
        {
            if (!_isAutoScroll && !IsCloseToZero(_velocity))
            {
                _velocity.X *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(_velocity.X) < 1)
                {
                    _velocity.X = 0;
                }

                MoveCamera(_velocity, dt, true);
            }

            if (!_isAutoScroll && IsCloseToZero(_velocity))
            {
                TweenToCameraBoundaryIfOver();
            }
        }
        else if (dt > 0)
        {
            var target = (_camera.LocalPosition - _prevCameraPosition) / dt;
            _velocity = Vector3.Lerp(_velocity, target, Math.Clamp(10 * dt, 0, 1));
        }

        if (_prevCameraPosition != _camera.LocalPosition)
        {
            _prevCameraPosition = _camera.LocalPosition;
        }
    }

    public void TweenToCameraBoundaryIfOver()
    {
        var x = _camera.LocalPosition.X;
        float target;
        if (x < _cameraMin)
        {
            target = _cameraMin;
        }
        else if (x > _cameraMax)
        {
            target = _cameraMax;
        }
        else
        {
            return;
        }

        _velocity.X = 0;
        _isAutoScroll = true;
        var duration = BoundaryTweenSeconds * Math.Min(MathF.Abs(x - target), OverSize) / OverSize;
        _tween = _camera.Viewport.Scene.Host.Tweens.To(() => _camera.LocalPosition.X, v => _camera.LocalPosition = _camera.LocalPosition with { X = v }, target, duration, _camera)
            .OnComplete(() => _isAutoScroll = false);
    }

    /// <summary>Puts the camera on <paramref name="end"/>, flying there in 0.5 s with input blocked when <paramref name="tween"/> is set.</summary>
    public void ScrollToMaxDungeon(bool tween, Vector3 end)
    {
        if (tween)
        {
            _blockBgEvents = true;
            _camera.Viewport.Scene.Host.Tweens.Run(new ValueDriver<Vector3>(() => _camera.LocalPosition, v => _camera.LocalPosition = v, end, ValueMaths.Vector3), BoundaryTweenSeconds, _camera)
                .OnUpdate(() =>
                {
                    _blockBgEvents = true;
                    MoveCamera(Vector3.Zero, 1, false);
                })
                .OnComplete(() => _blockBgEvents = false);
            return;
        }

        _camera.LocalPosition = end;
        if (_camera.LocalPosition.X < _cameraMin)
        {
            _camera.LocalPosition = new Vector3(_cameraMin, 0, 0);
        }

        MoveCamera(Vector3.Zero, 1, false);
    }
}
