using System.Numerics;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The stage's background: its layers behind the fight, each following the camera by its depth (1 moves with
/// it, 0 stays with the ground) and repeated sideways so every fight position is covered. A background goes back
/// to the pools when the stage ends and a later stage of the same id takes it again; an id without layered art
/// falls back to the flat backgrounds.
/// </summary>
public sealed class BackgroundComponent : FightComponentBehaviour
{
    private ParallaxBackground? _parallaxBackground;
    private BackgroundPicture? _picture;

    public Camera? Camera { get; set; }

    /// <summary>The picture of the layers behind the units; made with the first frame that has a camera.</summary>
    public BackgroundPicture? Picture => _picture;

    public string ShownBackgroundId { get; private set; } = "";

    protected override void RegisterEvents()
    {
        Follow<ShowFightBackgroundRequestedEvent>(OnShow);
        Follow<StageEndedEvent>(e => RemoveIfOwn(e));
        Follow<DisposeFightBackgroundRequestedEvent>(e => RemoveIfOwn(e));
    }

    /// <summary>Puts the shown background away and forgets its id, so the next request is served again.</summary>
    public void RemoveBackground()
    {
        if (_parallaxBackground != null)
        {
            Services.Pools.ReturnBackground(_parallaxBackground);
        }

        _parallaxBackground = null;
        ShownBackgroundId = "";
    }

    private void RemoveIfOwn(IFightLoopEvent evt)
    {
        if (IsOwn(evt))
        {
            RemoveBackground();
        }
    }

    protected override void OnLateUpdate()
    {
        if (Camera == null)
        {
            return;
        }

        // A camera framing more than the design height (a wide layout, a narrow window) sees the art grown to fill it.
        var scale = Math.Max(1f, Camera.ShownOrthographicSize / FightSceneBuilder.CameraSize);
        if (_parallaxBackground != null)
        {
            _parallaxBackground.Transform.LocalScale = new Vector3(scale, scale, 1);
            _parallaxBackground.Place(Camera.Transform.Position.X / scale);
        }

        _picture ??= new BackgroundPicture(Camera);
        _picture.Refresh(_parallaxBackground != null ? ShownBackgroundId : "", scale, _parallaxBackground?.PictureOrder ?? 0);
    }

    protected override void OnDestroyed()
    {
        _picture?.Release();
        base.OnDestroyed();
    }

    private void OnShow(ShowFightBackgroundRequestedEvent evt)
    {
        if (!IsOwn(evt) || evt.BackgroundId == ShownBackgroundId)
        {
            return;
        }

        RemoveBackground();
        ShownBackgroundId = evt.BackgroundId;
        var art = Services.Art;
        if (!art.Store.Contains("backgrounds/" + evt.BackgroundId))
        {
            Log.Warning("Parallax prefab not found for: " + evt.BackgroundId + " trying flat background");
            Raise(new ShowFlatFightBackgroundRequestedEvent(FightLoop, [evt.BackgroundId]));
            return;
        }

        _parallaxBackground = Services.Pools.AcquireBackground(evt.BackgroundId, Owner);
    }
}
