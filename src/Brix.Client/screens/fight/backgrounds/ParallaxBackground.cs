using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>The root of one stage background: its layers, found under it on first use (inactive ones too) and kept.</summary>
public sealed class ParallaxBackground : Component
{
    [NotCopied] private ParallaxLayer[]? _parallaxLayers;

    /// <summary>Sorting order of the front-most layer behind the units, where the background's picture sorts.</summary>
    public int PictureOrder { get; set; } = int.MinValue;

    public IReadOnlyList<ParallaxLayer> Layers => _parallaxLayers ??= Owner.GetComponentsInChildren<ParallaxLayer>(true).ToArray();

    /// <summary>Places every layer for a camera at <paramref name="cameraX"/>.</summary>
    public void Place(float cameraX)
    {
        foreach (var layer in Layers)
        {
            layer.Place(cameraX);
        }
    }
}
