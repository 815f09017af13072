/*
 * Switches two sets of images between a normal and a grey look, swapping the material on one set
 * and the colour on the other. The current state is remembered, so repeating a call with the same
 * value touches no image.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>The grey look of locked or unavailable icons: some images desaturated, others faded.</summary>
public sealed class GrayScaleBehaviour : Behaviour
{
    private const float FadedAlpha = 0.4f;

    [NotCopied] private bool _isGrayScale;

    public Image[] GrayScaleImages { get; set; } = [];

    public Image[] AlphaImages { get; set; } = [];

    public bool IsGrayScale => _isGrayScale;

    public void GreyScale(bool on)
    {
        if (on == _isGrayScale)
        {
            return;
        }

        // Null takes the grey material off again.
        var material = on ? GrayscaleMaterial : null;
        foreach (var image in GrayScaleImages)
        {
            image.Material = material;
        }

        foreach (var image in AlphaImages)
        {
            // Switching off writes plain white, not a remembered colour.
            image.Colour = on ? Rgba.White with { A = FadedAlpha } : Rgba.White;
        }

        _isGrayScale = on;
    }
}
