using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The stage's background: its layers behind the fight, each following the camera by its depth (1 moves with
/// it, 0 stays with the ground) and repeated sideways so every fight position is covered. A background is kept
/// when the stage ends and shown again at once for a later stage of the same id; an id without layered art falls
/// back to the flat backgrounds.
/// </summary>
public sealed class BackgroundComponent : FightComponentBehaviour
{
    private readonly Dictionary<string, ParallaxBackground> _kept = new(StringComparer.Ordinal);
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
            _kept[ShownBackgroundId] = _parallaxBackground;
            _parallaxBackground.Owner.SetActive(false);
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
        if (_kept.Remove(evt.BackgroundId, out var kept))
        {
            _parallaxBackground = kept;
            kept.Owner.SetActive(true);
            return;
        }

        var art = Services.Art;
        if (!art.Store.Contains("backgrounds/" + evt.BackgroundId))
        {
            Log.Warning("Parallax prefab not found for: " + evt.BackgroundId + " trying flat background");
            Raise(new ShowFlatFightBackgroundRequestedEvent(FightLoop, [evt.BackgroundId]));
            return;
        }

        var bg = art.Json("backgrounds/" + evt.BackgroundId);
        var background = new SceneObject(evt.BackgroundId, Owner).AddComponent<ParallaxBackground>();
        foreach (var layer in bg.GetProperty("layers").EnumerateArray())
        {
            var sprite = art.Image(layer.GetProperty("image").GetString()!);
            var width = layer.GetProperty("width").GetSingle();
            var order = layer.GetProperty("order").GetInt32() * 100;

            // Layers behind the units go into the picture; those in front of them are drawn as they are.
            var inPicture = order < 0;
            if (inPicture)
            {
                background.PictureOrder = Math.Max(background.PictureOrder, order);
            }

            var root = new SceneObject(layer.GetProperty("name").GetString()!, background.Owner) { Layer = inPicture ? BackgroundPicture.Layer : 0 };
            root.Transform.LocalPosition = new Vector3(0, layer.GetProperty("y").GetSingle(), 0);
            for (var k = -1; k <= 1; k++)
            {
                var o = new SceneObject("tile", root) { Layer = root.Layer };
                o.Transform.LocalPosition = new Vector3(layer.GetProperty("x").GetSingle() + (k * width), 0, 0);
                o.Transform.LocalScale = new Vector3(width * sprite.PixelsPerUnit / sprite.Width, layer.GetProperty("height").GetSingle() * sprite.PixelsPerUnit / sprite.Height, 1);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = order;
            }

            var parallax = root.AddComponent<ParallaxLayer>();
            parallax.Width = width;
            parallax.Depth = layer.GetProperty("depth").GetSingle();
        }

        _parallaxBackground = background;
    }
}
