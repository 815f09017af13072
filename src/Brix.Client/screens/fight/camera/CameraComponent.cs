using System.Numerics;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Frames the current fight position: jumps there when a stage starts, glides to the next position while the
/// units run there, and shakes when a rig asks for it.
/// </summary>
public sealed class CameraComponent : FightComponentBehaviour
{
    /// <summary>Seconds of the glide from one fight position to the next.</summary>
    public const float MoveDuration = 2.2f;

    /// <summary>World units kept beyond the outermost slot centre: half the widest rig and a little air.</summary>
    public const float FrameMargin = 1.3f;

    private float _framedSize = FightSceneBuilder.CameraSize;

    public Camera? Camera { get; set; }

    /// <summary>World x of the centre of a fight position.</summary>
    public float PositionX(int fightIndex) =>
        QuillMoor.Game.GameFightUtils.LogicalUnitsToEngineUnits(FightBaseBehaviour.GetFightOffset(fightIndex), Services.Definitions);

    /// <summary>
    /// Orthographic size that frames a fight position: the layout's zoom, grown when the back slots of a wide layout
    /// (a boss stage's) would stand partly outside the design width.
    /// </summary>
    public float FramedSize(int fightIndex)
    {
        var defs = Services.Definitions;
        var id = FightViewDataProvider.FightsOffsetId;
        var zoom = QuillMoor.Game.GameFightUtils.GetFightZoom(id, fightIndex, defs);
        var baseSize = zoom > 0 ? zoom : FightSceneBuilder.CameraSize;
        var outermost = 0f;
        foreach (var isLeft in new[] { true, false })
        {
            var x = QuillMoor.Game.GameFightUtils.GetFightUnitPositionX(id, fightIndex, isLeft, 7, defs);
            outermost = Math.Max(outermost, Math.Abs(QuillMoor.Game.GameFightUtils.LogicalUnitsToEngineUnits(x, defs)));
        }

        var aspect = Camera is { DesignAspect: > 0 } c ? c.DesignAspect : 16f / 9f;
        return Math.Max(baseSize, (outermost + FrameMargin) / aspect);
    }

    protected override void RegisterEvents()
    {
        Follow<StageStartedEvent>(OnStageStarted);
        Follow<MoveUnitsToStartPositionsEvent>(OnMoveUnits);
        Follow<CameraShakeRequestedEvent>(OnShake);
        Follow<CameraZoomRequestedEvent>(OnZoom);
        Follow<CameraMoveRequestedEvent>(OnMoveRequested);
    }

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (IsOwn(evt) && Camera != null)
        {
            Camera.Transform.KillTweens();
            Camera.Transform.LocalPosition = new Vector3(PositionX(FightViewDataProvider.CurrentFightPositionIndex), 0, 0);
            Frame();
        }
    }

    private void OnMoveUnits(MoveUnitsToStartPositionsEvent evt)
    {
        if (!IsOwn(evt) || Camera == null)
        {
            return;
        }

        var target = new Vector3(PositionX(FightViewDataProvider.CurrentFightPositionIndex), 0, 0);
        Frame();
        if (evt.IsFirstWave)
        {
            Camera.Transform.LocalPosition = target;
            return;
        }

        Camera.Transform.KillTweens();
        Camera.Transform.MoveLocalTo(target, MoveDuration).SetEase(Ease.InOutSine);
    }

    // A requested glide replaces the running one, whose arrival is then never reported.
    private void OnMoveRequested(CameraMoveRequestedEvent evt)
    {
        if (!IsOwn(evt) || Camera == null)
        {
            return;
        }

        Camera.Transform.KillTweens();
        var signal = evt.SignalOnCompleted;
        Camera.Transform.MoveLocalX(evt.X, evt.Duration).SetEase(evt.Ease).OnComplete(() => signal?.Dispatch());
    }

    private void OnZoom(CameraZoomRequestedEvent evt)
    {
        if (IsOwn(evt) && Camera != null)
        {
            Camera.KillTweens();
            Camera.OrthographicSize = _framedSize;
            Camera.OrthographicSizeTo(evt.Zoom, evt.Duration).SetEase(evt.Ease).SetLoops(evt.Loops, evt.LoopType).SetDelay(evt.Delay);
        }
    }

    private void Frame()
    {
        _framedSize = FramedSize(FightViewDataProvider.CurrentFightPositionIndex);
        var camera = Camera!;
        camera.KillTweens();
        camera.OrthographicSize = _framedSize;
    }

    private void OnShake(CameraShakeRequestedEvent evt)
    {
        if (IsOwn(evt) && Camera != null && FightBaseBehaviour.IsViewActive)
        {
            Camera.Transform.ShakePosition(evt.Duration, new Vector3(evt.Stregth, evt.Stregth, 0), evt.Vibrato);
        }
    }
}
