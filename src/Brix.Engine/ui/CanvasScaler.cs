using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>
/// Scales a root canvas from a reference resolution (default 1920x1080). The factor is
/// 2^lerp(log2(w/refW), log2(h/refH), match): match 0 follows the width, 1 the height. By default the match
/// follows the window's aspect (<see cref="ScaleMode.MatchByAspect"/>), so a window of any shape shows the whole
/// reference; setting a match value fixes it.
/// </summary>
public sealed class CanvasScaler : Component, IRequiresRect
{
    private float _match = 1f;

    public ScaleMode Mode { get; set; } = ScaleMode.MatchByAspect;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 = match width, 1 = match height; setting it fixes the match (<see cref="ScaleMode.ScaleWithScreenSize"/>).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Mode = ScaleMode.ScaleWithScreenSize;
        }
    }

    public float ConstantScale { get; set; } = 1f;

    /// <summary>The scale factor for a window size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (Mode == ScaleMode.ConstantPixelSize || width <= 0 || height <= 0)
        {
            return ConstantScale;
        }

        var logW = MathF.Log2(width / ReferenceResolution.X);
        var logH = MathF.Log2(height / ReferenceResolution.Y);
        var match = Mode == ScaleMode.MatchByAspect ? (width / (float)height >= ReferenceResolution.X / ReferenceResolution.Y ? 1f : 0f) : _match;
        return MathF.Pow(2, logW + (logH - logW) * match);
    }
}
