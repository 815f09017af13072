using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Engine.Ui;

/// <summary>
/// The root of a UI tree. A root canvas in a screen mode drives its own rect each frame: window size divided by the
/// scale factor of its <see cref="CanvasScaler"/>. A nested canvas with <see cref="OverrideSorting"/> sorts on its own.
/// </summary>
public sealed class Canvas : Component, IRequiresRect
{
    public RenderMode RenderMode { get; set { field = value; TreeChanged(); } } = RenderMode.ScreenOverlay;

    /// <summary>The camera of a <see cref="RenderMode.ScreenCamera"/> canvas (without one it behaves as an overlay).</summary>
    public Camera? WorldCamera { get; set { field = value; TreeChanged(); } }

    /// <summary>A nested canvas sorts by its own <see cref="SortingOrder"/> when set.</summary>
    public bool OverrideSorting { get; set { field = value; SortingChanged(); } }

    public int SortingOrder { get; set { field = value; SortingChanged(); } }

    /// <summary>Window pixels per canvas unit (1 without a scaler).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>True when no enabled canvas sits above it.</summary>
    public bool IsRoot => ParentCanvas() == null;

    /// <summary>The root canvas of this one (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas() is { } p)
            {
                c = p;
            }

            return c;
        }
    }

    /// <summary>This canvas sorts as its own unit (root or override sorting).</summary>
    public bool IsSortRoot => OverrideSorting || IsRoot;

    internal Canvas? ParentCanvas()
    {
        for (var o = Owner.Parent; o != null; o = o.Parent)
        {
            var c = o.GetComponent<Canvas>();
            if (c is { Enabled: true })
            {
                return c;
            }
        }
        return null;
    }

    protected internal override void OnEnabled()
    {
        Host.Canvases.Add(this);
        Host.SortingChanged();
    }

    protected internal override void OnDisabled()
    {
        Host.Canvases.Remove(this);
        Host.SortingChanged();
    }

    private static float NonZero(float v) => v == 0 ? 1 : v;

    /// <summary>Sizes a root screen canvas to the window (called by the host before layout, input and drawing).</summary>
    internal void FitToScreen()
    {
        if (RenderMode == RenderMode.World || !IsRoot)
        {
            return;
        }

        var screen = Host.Screen;
        var scaler = Owner.GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFor(screen.Width, screen.Height) : 1f;
        var rect = (RectTransform)Transform;
        var size = new Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor);
        Vector3 position;
        float scale;
        if (RenderMode == RenderMode.ScreenCamera && WorldCamera != null)
        {
            var cam = WorldCamera.Transform.Position;
            position = new Vector3(cam.X, cam.Y, rect.LocalPosition.Z);
            scale = ScaleFactor * WorldCamera.UnitsPerPixel;
        }
        else
        {
            // Overlay world space is window pixels with y up; the draw list flips it.
            position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
            scale = ScaleFactor;
        }
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero)
        { rect.AnchorMin = Vector2.Zero; rect.AnchorMax = Vector2.Zero; }
        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
        // A root canvas under a plain parent is still placed in world space, as if it had no parent.
        if (rect.Position != position)
        {
            rect.Position = position;
        }

        var parentScale = rect.ParentTransform?.LossyScale ?? Vector3.One;
        var s = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1);
        if (rect.LocalScale != s)
        {
            rect.LocalScale = s;
        }

        if (rect.Rotation != 0)
        {
            rect.Rotation = 0;
        }
    }
}
