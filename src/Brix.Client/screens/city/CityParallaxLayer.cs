using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.City;

/// <summary>
/// A layer of the city's picture that moves by <see cref="Depth"/> of the followed object's movement from where it
/// stood at its first placement; each kind decides which way it moves.
/// </summary>
public abstract class CityParallaxLayer : Component
{
    [NotCopied] private Vector2? _basePosition;

    /// <summary>The object followed: the panned content of the city.</summary>
    public RectTransform? Follow { get; set; }

    public float Depth { get; set; }

    /// <summary>Moves the layer to its share of the followed object's position.</summary>
    public void Place()
    {
        if (Follow == null || Owner.Rect is not { } rect)
        {
            return;
        }

        _basePosition ??= rect.AnchoredPosition;
        rect.AnchoredPosition = _basePosition.Value + Shift(Follow.AnchoredPosition);
    }

    /// <summary>How far the layer stands from its base when the followed object is at <paramref name="follow"/>.</summary>
    protected abstract Vector2 Shift(Vector2 follow);
}
