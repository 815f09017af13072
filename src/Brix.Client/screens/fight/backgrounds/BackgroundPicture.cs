using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The background layers behind the units, drawn once into a texture the size of the window and shown as one
/// picture by the fight camera. The window backend fills every pixel of every layer in software under a virtual
/// display, so redrawing the still layers each frame cost more than a core; the picture is drawn again only when
/// what it shows moves: the camera (parallax scroll, shake, zoom), the window's size or the background itself.
/// </summary>
public sealed class BackgroundPicture
{
    /// <summary>Layer of the background objects drawn into the picture; the fight camera does not see it.</summary>
    public const int Layer = 9;

    private readonly Camera _camera;
    private readonly Camera _painter;
    private readonly SpriteRenderer _shown;
    private RenderTexture? _texture;
    private (Vector3 At, float Size, float Scale, Rgba Sky, string Id, int Width, int Height) _drawn;

    public BackgroundPicture(Camera camera)
    {
        _camera = camera;
        var painter = new SceneObject("Background Painter", camera.Owner);
        _painter = painter.AddComponent<Camera>();
        _painter.CullingMask = 1 << Layer;
        _painter.OwnSceneOnly = true;
        _painter.DrawsOnRequest = true;
        _painter.Depth = camera.Depth;
        var shown = new SceneObject("Background Picture", camera.Owner);
        _shown = shown.AddComponent<SpriteRenderer>();
        _shown.Enabled = false;
    }

    /// <summary>Times the picture was asked to be drawn again (a still fight asks once).</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Called each frame after the layers were placed: shows the picture of background <paramref name="id"/> (empty:
    /// none) drawn at <paramref name="scale"/>, under everything sorted above <paramref name="order"/>.
    /// </summary>
    public void Refresh(string id, float scale, int order)
    {
        var screen = _camera.Host.Screen;
        if (id.Length == 0 || screen.Width <= 0 || screen.Height <= 0)
        {
            _shown.Enabled = false;
            return;
        }

        if (_texture == null || _texture.Width != screen.Width || _texture.Height != screen.Height)
        {
            _texture?.Release();
            _texture = new RenderTexture(screen.Width, screen.Height);
            _painter.TargetTexture = _texture;
            _shown.Sprite = _texture.WholeSprite("Background Picture");
            _drawn = default;
        }

        // Same depth as its camera: a fight shown over another keeps all its cameras in front.
        _painter.Depth = _camera.Depth;
        _painter.OrthographicSize = _camera.OrthographicSize;
        _painter.DesignAspect = _camera.DesignAspect;
        _painter.Background = _camera.Background;
        _shown.SortingOrder = order;
        _shown.Enabled = true;

        // One window pixel per texture pixel wherever the camera stands.
        var perPixel = _camera.UnitsPerPixel;
        _shown.Transform.LocalScale = new Vector3(perPixel, perPixel, 1);

        // A covered fight's camera draws nothing; its picture is drawn again when it shows and has moved.
        if (!_camera.IsActiveAndEnabled)
        {
            return;
        }

        var now = (_camera.Transform.Position, _camera.ShownOrthographicSize, scale, _camera.Background, id, screen.Width, screen.Height);
        if (now != _drawn)
        {
            _drawn = now;
            _painter.RequestDraw();
            Redraws++;
        }
    }

    /// <summary>Frees the texture (the fight scene is gone).</summary>
    public void Release()
    {
        _texture?.Release();
        _texture = null;
    }
}
