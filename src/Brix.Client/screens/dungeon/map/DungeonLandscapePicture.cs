using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// A map landscape's layers drawn once into a texture the size of the window and shown as one picture under the map
/// pages. The window backend fills every pixel of every layer in software under a virtual display, so the layers
/// are drawn again only when they move (the camera, the screen's own animation) or the window changes; a still map
/// draws them once. The layers stay where they are in the map: a canvas of their own hands them to the picture's
/// camera, which sees the window's pixels as the screen's canvas does.
/// </summary>
public sealed class DungeonLandscapePicture : Component
{
    private DungeonMapLandscape _landscape = null!;
    private Camera _painter = null!;
    private Image _shown = null!;
    private RenderTexture? _texture;
    private (Vector3 At, Vector3 Scale, float Layers, int Width, int Height) _drawn;

    /// <summary>Times the picture was asked to be drawn again.</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Draws <paramref name="landscape"/> into a picture shown as the back-most child of <paramref name="viewport"/>, which
    /// holds the map root and clips the picture as it clipped the layers.
    /// </summary>
    public static DungeonLandscapePicture Build(DungeonMapLandscape landscape, SceneObject viewport)
    {
        ArgumentNullException.ThrowIfNull(landscape);
        ArgumentNullException.ThrowIfNull(viewport);
        var painter = new SceneObject("LandscapePainter", viewport.Scene).AddComponent<Camera>();
        painter.CullingMask = 0;
        painter.OwnSceneOnly = true;
        painter.DrawsOnRequest = true;
        painter.DesignAspect = 0;
        var canvas = landscape.Root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.RenderMode = RenderMode.ScreenCamera;
        canvas.WorldCamera = painter;

        var shown = new SceneObject("LandscapePicture", viewport, rect: true);
        shown.SetAsFirstSibling();
        var image = shown.AddComponent<Image>();
        image.Colour = Rgba.White;
        image.RaycastTarget = false;
        image.Enabled = false;
        var picture = shown.AddComponent<DungeonLandscapePicture>();
        picture._landscape = landscape;
        picture._painter = painter;
        picture._shown = image;
        return picture;
    }

    protected override void OnLateUpdate()
    {
        var screen = Host.Screen;
        if (screen.Width <= 0 || screen.Height <= 0 || _landscape.Root.IsDestroyed)
        {
            return;
        }

        if (_texture == null || _texture.Width != screen.Width || _texture.Height != screen.Height)
        {
            _texture?.Release();
            _texture = new RenderTexture(screen.Width, screen.Height);
            _painter.TargetTexture = _texture;
            _shown.Sprite = _texture.WholeSprite("Landscape Picture");
            _shown.Enabled = true;
        }

        // The painter sees the screen canvas's world (window pixels, y up) pixel for pixel; the picture lies over the window.
        _painter.OrthographicSize = screen.Height / 2f;
        _painter.Transform.Position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        var rect = _shown.Owner.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(screen.Width, screen.Height);
        var parentScale = rect.ParentTransform?.LossyScale ?? Vector3.One;
        rect.LocalScale = new Vector3(1 / NonZero(parentScale.X), 1 / NonZero(parentScale.Y), 1);
        rect.Position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);

        var root = _landscape.Root.Transform;
        var layers = 0f;
        foreach (var layer in _landscape.Layers)
        {
            layers += layer.Owner.Transform.LocalPosition.X;
        }

        var now = (root.Position, root.LossyScale, layers, screen.Width, screen.Height);
        if (now != _drawn)
        {
            _drawn = now;
            Redraw();
        }
    }

    // Shown again: drawn again once, since a request made while hidden may have drawn nothing.
    protected override void OnEnabled()
    {
        if (_painter != null)
        {
            _painter.Owner.SetActive(true);
            Redraw();
        }
    }

    protected override void OnDisabled()
    {
        if (_painter is { IsDestroyed: false })
        {
            _painter.Owner.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        _texture?.Release();
        _texture = null;
        if (_painter is { IsDestroyed: false })
        {
            _painter.Owner.Destroy();
        }
    }

    private static float NonZero(float v) => v == 0 ? 1 : v;

    private void Redraw()
    {
        _painter.RequestDraw();
        Redraws++;
    }
}
