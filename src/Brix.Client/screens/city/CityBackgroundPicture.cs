using Brix.Client.Screens.Framework;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city's still layers (the sky colour and the parallax images) drawn once into a texture the size of the window
/// and shown as one picture at the back of the city. The window backend fills every pixel of every layer in software
/// under a virtual display, so the layers are drawn again only when they move (the pan) or the window's size or
/// scale changes; a city standing still draws them once. While it shows, the fights behind the city (whose worlds and
/// HUDs it hides whole) draw nothing but their fade.
/// </summary>
public sealed class CityBackgroundPicture : Component
{
    private Camera _painter = null!;
    private Canvas _canvas = null!;
    private Image _shown = null!;
    private RenderTexture? _texture;
    private (int Width, int Height, float Scale) _size;
    private float _offset = float.NaN;

    /// <summary>The object the layers are built under: it fills the picture's own canvas, which only the picture draws.</summary>
    public SceneObject Layers { get; private set; } = null!;

    /// <summary>Times the picture was asked to be drawn again.</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Makes the picture as the back-most child of <paramref name="view"/>, with its painter camera and canvas as roots of
    /// the view's scene. The picture takes the clicks the layers took, so nothing behind the city shows through or is hit.
    /// </summary>
    public static CityBackgroundPicture Build(SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var scene = view.Scene;
        var painter = new SceneObject("CityBackgroundPainter", scene).AddComponent<Camera>();
        painter.CullingMask = 0;
        painter.OwnSceneOnly = true;
        painter.DrawsOnRequest = true;
        painter.DesignAspect = 0;

        // Same scaler as the city's own canvas, so the layers are laid out exactly as they were on it.
        var root = new SceneObject("CityBackgroundCanvas", scene, rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenCamera;
        canvas.WorldCamera = painter;
        root.AddComponent<CanvasScaler>();
        var layers = new SceneObject("Parallax", root, rect: true).Fill();

        var shown = new SceneObject("BackgroundPicture", view, rect: true).Fill();
        shown.SetAsFirstSibling();
        var image = shown.AddComponent<Image>();
        image.Colour = Rgba.White;
        image.RaycastTarget = true;

        // Shown from the first frame that has its texture.
        image.Enabled = false;
        var picture = shown.AddComponent<CityBackgroundPicture>();
        picture._painter = painter;
        picture._canvas = canvas;
        picture._shown = image;
        picture.Layers = layers;
        return picture;
    }

    /// <summary>Called by the pan after it placed the layers for <paramref name="offset"/>: a new offset draws the picture again.</summary>
    public void LayersPlaced(float offset)
    {
        if (offset != _offset)
        {
            _offset = offset;
            Redraw();
        }
    }

    protected override void OnLateUpdate()
    {
        var screen = Host.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }

        if (_texture == null || _texture.Width != screen.Width || _texture.Height != screen.Height)
        {
            _texture?.Release();
            _texture = new RenderTexture(screen.Width, screen.Height);
            _painter.TargetTexture = _texture;
            _painter.OrthographicSize = screen.Height / 2f;
            _shown.Sprite = _texture.WholeSprite("City Background");
            _shown.Enabled = true;
        }

        var size = (screen.Width, screen.Height, _canvas.ScaleFactor);
        if (size != _size)
        {
            _size = size;
            Redraw();
        }
    }

    // The painter and its canvas show and hide with the picture; a picture shown again is drawn again once, since a
    // request made while hidden may have drawn nothing.
    protected override void OnEnabled()
    {
        if (_canvas != null)
        {
            _canvas.Owner.SetActive(true);
            _painter.Owner.SetActive(true);
            Redraw();
        }

        FightBaseBehaviour.SetWindowCover(Host, this, true);
    }

    protected override void OnDisabled()
    {
        if (_canvas is { IsDestroyed: false })
        {
            _canvas.Owner.SetActive(false);
        }

        if (_painter is { IsDestroyed: false })
        {
            _painter.Owner.SetActive(false);
        }

        FightBaseBehaviour.SetWindowCover(Host, this, false);
    }

    protected override void OnDestroyed()
    {
        FightBaseBehaviour.SetWindowCover(Host, this, false);
        _texture?.Release();
        _texture = null;
        if (_canvas is { IsDestroyed: false })
        {
            _canvas.Owner.Destroy();
        }

        if (_painter is { IsDestroyed: false })
        {
            _painter.Owner.Destroy();
        }
    }

    private void Redraw()
    {
        _painter.RequestDraw();
        Redraws++;
    }
}
