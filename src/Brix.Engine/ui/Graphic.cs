using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Ui;

/// <summary>A UI element that draws into its rect: a colour, a material and whether the pointer can hit it.</summary>
public abstract class Graphic : Component, IRequiresRect
{
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Only graphics with this set are considered by pointer hit tests.</summary>
    public bool RaycastTarget { get; set { field = value; TreeChanged(); } } = true;

    /// <summary>Null draws with the default material.</summary>
    public Material? Material { get; set; }

    /// <summary>Sets only the alpha of <see cref="Colour"/>.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>The rect transform of this graphic.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal abstract DrawKind DrawKind { get; }

    /// <summary>The area drawn, in local space (the rect, or less for preserve-aspect images).</summary>
    public virtual RectF DrawRect => RectTransform.LocalRect;

    /// <summary>The canvas this graphic draws in (nearest enabled one up the parents).</summary>
    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>(includeInactive: true);
}
