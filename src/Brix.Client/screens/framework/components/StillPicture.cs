using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// Still layers drawn once into a texture the size of the window and shown by one image. The window backend fills
/// every pixel of every layer in software under a virtual display, so a screen's layers that only move now and then
/// are drawn again only when its owner says they moved (<see cref="Redraw"/>) or the window's size changes.
/// The painter camera draws the canvases that name it; it sees no world renderer.
/// </summary>
public sealed class StillPicture
{
    private readonly Image _shown;
    private RenderTexture? _texture;

    /// <summary>A painter camera as a root of <paramref name="scene"/>, and <paramref name="shown"/> as the image that shows its picture (hidden until it has one).</summary>
    public StillPicture(Scene scene, string painterName, Image shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        Painter = new SceneObject(painterName, scene).AddComponent<Camera>();
        Painter.CullingMask = 0;
        Painter.OwnSceneOnly = true;
        Painter.DrawsOnRequest = true;
        Painter.DesignAspect = 0;
        _shown = shown;
        _shown.Colour = Rgba.White;
        _shown.Enabled = false;
    }

    /// <summary>The camera whose canvases are drawn into the picture.</summary>
    public Camera Painter { get; }

    /// <summary>Times the picture was asked to be drawn again.</summary>
    public int Redraws { get; private set; }

    /// <summary>Keeps the texture the size of the window (a new size draws it again); false while the window has no size.</summary>
    public bool FitWindow(ScreenInfo screen)
    {
        if (screen.Width <= 0 || screen.Height <= 0)
        {
            return false;
        }

        if (_texture == null || _texture.Width != screen.Width || _texture.Height != screen.Height)
        {
            _texture?.Release();
            _texture = new RenderTexture(screen.Width, screen.Height);
            Painter.TargetTexture = _texture;
            Painter.OrthographicSize = screen.Height / 2f;
            _shown.Sprite = _texture.WholeSprite(Painter.Owner.Name);
            _shown.Enabled = true;
            Redraw();
        }

        return true;
    }

    /// <summary>Asks for the picture to be drawn again in the next drawn frame.</summary>
    public void Redraw()
    {
        Painter.RequestDraw();
        Redraws++;
    }

    /// <summary>
    /// Shows or hides the painter with its picture; shown again, the picture is drawn again once, since a request made
    /// while it was hidden may have drawn nothing.
    /// </summary>
    public void SetShown(bool shown)
    {
        if (Painter.IsDestroyed)
        {
            return;
        }

        Painter.Owner.SetActive(shown);
        if (shown)
        {
            Redraw();
        }
    }

    /// <summary>Frees the texture and the painter (the screen is gone).</summary>
    public void Release()
    {
        _texture?.Release();
        _texture = null;
        if (!Painter.IsDestroyed)
        {
            Painter.Owner.Destroy();
        }
    }
}
