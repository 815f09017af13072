using System.Numerics;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Frames the current fight position: jumps there when a stage starts, glides to the next position while the
/// units run there, and shakes when a rig asks for it.
/// </summary>
public sealed class FightCamera : FightComponentBehaviour
{
    /// <summary>Seconds of the glide from one fight position to the next.</summary>
    public const float MoveDuration = 2.2f;

    public Camera? Camera { get; set; }

    /// <summary>World x of the centre of a fight position.</summary>
    public float PositionX(int fightIndex) =>
        QuillMoor.Game.GameFightUtils.LogicalUnitsToEngineUnits(FightBaseBehaviour.GetFightOffset(fightIndex), Services.Definitions);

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
        }
    }

    private void OnMoveUnits(MoveUnitsToStartPositionsEvent evt)
    {
        if (!IsOwn(evt) || Camera == null)
        {
            return;
        }

        var target = new Vector3(PositionX(FightViewDataProvider.CurrentFightPositionIndex), 0, 0);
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
            Camera.OrthographicSize = FightSceneBuilder.CameraSize;
            Camera.OrthographicSizeTo(evt.Zoom, evt.Duration).SetEase(evt.Ease).SetLoops(evt.Loops, evt.LoopType).SetDelay(evt.Delay);
        }
    }

    private void OnShake(CameraShakeRequestedEvent evt)
    {
        if (IsOwn(evt) && Camera != null && FightBaseBehaviour.IsViewActive)
        {
            Camera.Transform.ShakePosition(evt.Duration, new Vector3(evt.Stregth, evt.Stregth, 0), evt.Vibrato);
        }
    }
}
