using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Ui;

/// <summary>
/// A sprite (or a plain colour without one) drawn into the rect. Sliced images keep the sprite's borders
/// (left, bottom, right, top) at pixel size; filled images show <see cref="FillAmount"/> of the sprite.
/// </summary>
public sealed class Image : Graphic, Layout.ILayoutSize
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set { field = value; TreeChanged(); } }

    public ImageType Type { get; set { field = value; TreeChanged(); } } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (bottom); 1 from the right (top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills run clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks the drawn area to the sprite's aspect ratio, centred by the pivot.</summary>
    public bool PreserveAspect { get; set { field = value; TreeChanged(); } }

    /// <summary>Canvas units per sprite pixel for borders and tiles (1 by default).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Shorthand for the greyscale material.</summary>
    public bool Greyscale
    {
        get => Material?.Kind == MaterialKind.Greyscale;
        set => Material = value ? Rendering.Material.Greyscale : null;
    }

    internal override DrawKind DrawKind => DrawKind.Image;

    public override RectF DrawRect
    {
        get
        {
            var r = RectTransform.LocalRect;
            if (!PreserveAspect || Sprite == null || Sprite.Height <= 0 || r.Height <= 0 || Type is ImageType.Sliced or ImageType.Tiled)
            {
                return r;
            }

            var spriteAspect = Sprite.Width / Sprite.Height;
            var rectAspect = r.Width / r.Height;
            var pivot = RectTransform.Pivot;
            if (spriteAspect > rectAspect)
            {
                var h = r.Width / spriteAspect;
                return new RectF(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
            var w = r.Height * spriteAspect;
            return new RectF(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
    }

    /// <summary>The sprite's pixel size, or no preference without a sprite.</summary>
    public System.Numerics.Vector2 PreferredSize =>
        Sprite == null ? new(-1, -1) : new(Sprite.Width / PixelsPerUnitMultiplier, Sprite.Height / PixelsPerUnitMultiplier);

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        var r = RectTransform;
        r.SetSize(0, Sprite.Width / PixelsPerUnitMultiplier);
        r.SetSize(1, Sprite.Height / PixelsPerUnitMultiplier);
    }
}
