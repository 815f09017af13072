using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// An orthographic 2D camera centred on its world position. Enabled cameras draw in <see cref="Depth"/> order (ties:
/// tree order); each draws the world renderers on layers in its culling mask and the canvases that name it.
/// Screen points are window pixels, y-down from the top-left; viewport points are 0..1, y-up from the bottom-left.
/// On a window narrower than <see cref="DesignAspect"/> the camera shows more height instead of cutting the sides,
/// as the canvas scaler matches the width there, so world objects and the canvas stay in step at any shape.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;

    public float Depth { get; set { field = value; TreeChanged(); } }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            _orthographicSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            TreeChanged();
        }
    }

    /// <summary>
    /// Width over height of the design frame (16:9): its full width stays visible on narrower windows. 0 turns
    /// that off, so the camera always shows exactly <see cref="OrthographicSize"/>.
    /// </summary>
    public float DesignAspect
    {
        get;
        set
        {
            field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
            TreeChanged();
        }
    } = 16f / 9f;

    /// <summary>Half the height actually shown: the orthographic size, grown on windows narrower than the design aspect.</summary>
    public float ShownOrthographicSize
    {
        get
        {
            var aspect = ViewWidth / (float)Math.Max(1, ViewHeight);
            return DesignAspect > 0 && aspect > 0 && aspect < DesignAspect ? _orthographicSize * DesignAspect / aspect : _orthographicSize;
        }
    }

    /// <summary>Bit n set = objects on layer n are drawn.</summary>
    public int CullingMask { get; set { field = value; TreeChanged(); } } = -1;

    /// <summary>The background; the lowest camera's colour clears the frame, alpha 0 draws nothing.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;

    /// <summary>
    /// Draws only the world renderers of its own scene. Scenes loaded side by side share one world space (a fight
    /// shown over the campaign's fight), so without it a camera would also draw the other scene's units.
    /// </summary>
    public bool OwnSceneOnly { get; set { field = value; TreeChanged(); } }

    /// <summary>
    /// When set, the camera draws into this texture instead of the window, sized and shaped by it; it then neither
    /// clears the window nor takes part in hit testing.
    /// </summary>
    public RenderTexture? TargetTexture { get; set { field = value; TreeChanged(); } }

    /// <summary>
    /// With a <see cref="TargetTexture"/>: draw only in frames after <see cref="RequestDraw"/>, so a still picture
    /// is drawn once and its texture shown as it is until something in it changes.
    /// </summary>
    public bool DrawsOnRequest { get; set; }

    /// <summary>Whether the next drawn frame draws this camera's texture (always true unless it draws on request).</summary>
    public bool DrawPending => !DrawsOnRequest || _drawRequested;

    private bool _drawRequested;

    /// <summary>Asks an on-request camera to draw its texture in the next drawn frame.</summary>
    public void RequestDraw() => _drawRequested = true;

    /// <summary>Called by the host once the frame that drew this camera's texture went to the renderer.</summary>
    internal void Drawn() => _drawRequested = false;

    // Width and height of what the camera draws into: its texture, else the window.
    private int ViewWidth => TargetTexture?.Width ?? Host.Screen.Width;

    private int ViewHeight => TargetTexture?.Height ?? Host.Screen.Height;

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Whether a world renderer on <paramref name="layer"/> of <paramref name="scene"/> is drawn by this camera.</summary>
    public bool Sees(int layer, Scene? scene) => SeesLayer(layer) && (!OwnSceneOnly || scene == Owner.Scene);

    /// <summary>World units per window pixel.</summary>
    public float UnitsPerPixel => 2 * ShownOrthographicSize / Math.Max(1, ViewHeight);

    /// <summary>The world-to-window-pixel matrix.</summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            var p = Transform.Position;
            var ppu = 1 / UnitsPerPixel;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(ppu, -ppu)
                   * Matrix3x2.CreateTranslation(ViewWidth / 2f, ViewHeight / 2f);
        }
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreen, out var inv) ? Vector2.Transform(screen, inv) : Vector2.Zero;

    /// <summary>World to viewport (0..1, y-up).</summary>
    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.X / ViewWidth, 1 - s.Y / ViewHeight);
    }

    /// <summary>Viewport (0..1, y-up) to world.</summary>
    public Vector2 ViewportToWorldPoint(Vector2 viewport) =>
        ScreenToWorldPoint(new Vector2(viewport.X * ViewWidth, (1 - viewport.Y) * ViewHeight));

    /// <summary>The visible world rectangle.</summary>
    public RectF WorldView
    {
        get
        {
            var p = Transform.Position;
            var h = 2 * ShownOrthographicSize;
            var w = h * ViewWidth / Math.Max(1f, ViewHeight);
            return new RectF(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }
}
