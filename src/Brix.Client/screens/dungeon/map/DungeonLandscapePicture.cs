using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// A map landscape's layers drawn once into a picture the size of the window under the map pages, and again only when
/// they move (the camera, the screen's own animation) or the window changes. The layers stay where they are in the
/// map: a canvas of their own hands them to the picture's camera, which sees the window's pixels as the screen's
/// canvas does.
/// </summary>
public sealed class DungeonLandscapePicture : Component
{
    private DungeonMapLandscape _landscape = null!;
    private StillPicture _picture = null!;
    private (Vector3 At, Vector3 Scale, float Layers, int Width, int Height) _drawn;

    /// <summary>Times the picture was asked to be drawn again.</summary>
    public int Redraws => _picture.Redraws;

    /// <summary>
    /// Draws <paramref name="landscape"/> into a picture shown as the back-most child of <paramref name="viewport"/>, which
    /// holds the map root and clips the picture as it clipped the layers.
    /// </summary>
    public static DungeonLandscapePicture Build(DungeonMapLandscape landscape, SceneObject viewport)
    {
        ArgumentNullException.ThrowIfNull(landscape);
        ArgumentNullException.ThrowIfNull(viewport);
        var shown = new SceneObject("LandscapePicture", viewport, rect: true);
        shown.SetAsFirstSibling();
        var image = shown.AddComponent<Image>();
        image.RaycastTarget = false;
        var still = new StillPicture(viewport.Scene, "LandscapePainter", image);
        var canvas = landscape.Root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.RenderMode = RenderMode.ScreenCamera;
        canvas.WorldCamera = still.Painter;
        var picture = shown.AddComponent<DungeonLandscapePicture>();
        picture._landscape = landscape;
        picture._picture = still;
        return picture;
    }

    protected override void OnLateUpdate()
    {
        var screen = Host.Screen;
        if (_landscape.Root.IsDestroyed || !_picture.FitWindow(screen))
        {
            return;
        }

        // The painter sees the screen canvas's world (window pixels, y up) pixel for pixel; the picture lies over the window.
        _picture.Painter.Transform.Position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        var rect = Owner.Rect!;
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
            _picture.Redraw();
        }
    }

    protected override void OnEnabled() => _picture?.SetShown(true);

    protected override void OnDisabled() => _picture?.SetShown(false);

    protected override void OnDestroyed() => _picture?.Release();

    private static float NonZero(float v) => v == 0 ? 1 : v;
}
