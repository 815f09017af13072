using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The stage's background: its layers behind the fight, each following the camera by its depth (1 moves with
/// it, 0 stays with the ground) and repeated sideways so every fight position is covered.
/// </summary>
public sealed class FightBackgrounds : FightComponentBehaviour
{
    private readonly List<(Transform Root, float X, float Width, float Depth)> _layers = new();
    private SceneObject? _background;

    public Camera? Camera { get; set; }

    public string ShownBackgroundId { get; private set; } = "";

    protected override void RegisterEvents() => Follow<ShowFightBackgroundRequestedEvent>(OnShow);

    protected override void OnLateUpdate()
    {
        if (Camera == null)
        {
            return;
        }

        // A camera framing more than the design height (a wide layout, a narrow window) sees the art grown to fill it.
        var scale = Math.Max(1f, Camera.ShownOrthographicSize / FightSceneBuilder.CameraSize);
        if (_background != null)
        {
            _background.Transform.LocalScale = new Vector3(scale, scale, 1);
        }

        var cameraX = Camera.Transform.Position.X / scale;
        foreach (var (root, x, width, depth) in _layers)
        {
            // The copies stay centred on the camera: the layer's own shift plus whole widths.
            var follow = cameraX * depth;
            var n = MathF.Round((cameraX - follow - x) / width);
            root.LocalPosition = new Vector3(follow + (n * width), root.LocalPosition.Y, 0);
        }
    }

    private void OnShow(ShowFightBackgroundRequestedEvent evt)
    {
        if (!IsOwn(evt) || evt.BackgroundId == ShownBackgroundId)
        {
            return;
        }

        _background?.Destroy();
        _layers.Clear();
        ShownBackgroundId = evt.BackgroundId;
        var art = Services.Art;
        var bg = art.Json("backgrounds/" + evt.BackgroundId);
        _background = new SceneObject(evt.BackgroundId, Owner);
        foreach (var layer in bg.GetProperty("layers").EnumerateArray())
        {
            var sprite = art.Image(layer.GetProperty("image").GetString()!);
            var width = layer.GetProperty("width").GetSingle();
            var root = new SceneObject(layer.GetProperty("name").GetString()!, _background);
            root.Transform.LocalPosition = new Vector3(0, layer.GetProperty("y").GetSingle(), 0);
            for (var k = -1; k <= 1; k++)
            {
                var o = new SceneObject("tile", root);
                o.Transform.LocalPosition = new Vector3(layer.GetProperty("x").GetSingle() + (k * width), 0, 0);
                o.Transform.LocalScale = new Vector3(width * sprite.PixelsPerUnit / sprite.Width, layer.GetProperty("height").GetSingle() * sprite.PixelsPerUnit / sprite.Height, 1);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = layer.GetProperty("order").GetInt32() * 100;
            }

            _layers.Add((root.Transform, 0, width, layer.GetProperty("depth").GetSingle()));
        }
    }
}
