using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city's still layers (the sky colour and the parallax images) drawn once into a picture the size of the window
/// at the back of the city, and again only when the pan places them elsewhere or the window's size or scale changes.
/// While it shows, the fights behind the city (whose worlds and HUDs it hides whole) draw nothing but their fade.
/// </summary>
public sealed class CityBackgroundPicture : Component
{
    private StillPicture _picture = null!;
    private Canvas _canvas = null!;
    private (int Width, int Height, float Scale) _size;
    private float _offset = float.NaN;

    /// <summary>The object the layers are built under: it fills the picture's own canvas, which only the picture draws.</summary>
    public SceneObject Layers { get; private set; } = null!;

    /// <summary>Times the picture was asked to be drawn again.</summary>
    public int Redraws => _picture.Redraws;

    /// <summary>
    /// Makes the picture as the back-most child of <paramref name="view"/>, with its painter camera and canvas as roots of
    /// the view's scene. The picture takes the clicks the layers took, so nothing behind the city shows through or is hit.
    /// </summary>
    public static CityBackgroundPicture Build(SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var shown = new SceneObject("BackgroundPicture", view, rect: true).Fill();
        shown.SetAsFirstSibling();
        var image = shown.AddComponent<Image>();
        image.RaycastTarget = true;
        var still = new StillPicture(view.Scene, "CityBackgroundPainter", image);

        // Same scaler as the city's own canvas, so the layers are laid out exactly as they were on it.
        var root = new SceneObject("CityBackgroundCanvas", view.Scene, rect: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenCamera;
        canvas.WorldCamera = still.Painter;
        root.AddComponent<CanvasScaler>();
        var picture = shown.AddComponent<CityBackgroundPicture>();
        picture._picture = still;
        picture._canvas = canvas;
        picture.Layers = new SceneObject("Parallax", root, rect: true).Fill();
        return picture;
    }

    /// <summary>Called by the pan after it placed the layers for <paramref name="offset"/>: a new offset draws the picture again.</summary>
    public void LayersPlaced(float offset)
    {
        if (offset != _offset)
        {
            _offset = offset;
            _picture.Redraw();
        }
    }

    protected override void OnLateUpdate()
    {
        var screen = Host.Screen;
        if (!_picture.FitWindow(screen))
        {
            return;
        }

        var size = (screen.Width, screen.Height, _canvas.ScaleFactor);
        if (size != _size)
        {
            _size = size;
            _picture.Redraw();
        }
    }

    // The painter and its canvas show and hide with the picture.
    protected override void OnEnabled()
    {
        if (_picture != null)
        {
            _canvas.Owner.SetActive(true);
            _picture.SetShown(true);
        }

        FightBaseBehaviour.SetWindowCover(Host, this, true);
    }

    protected override void OnDisabled()
    {
        if (_canvas is { IsDestroyed: false })
        {
            _canvas.Owner.SetActive(false);
        }

        _picture?.SetShown(false);
        FightBaseBehaviour.SetWindowCover(Host, this, false);
    }

    protected override void OnDestroyed()
    {
        FightBaseBehaviour.SetWindowCover(Host, this, false);
        _picture?.Release();
        if (_canvas is { IsDestroyed: false })
        {
            _canvas.Owner.Destroy();
        }
    }
}
