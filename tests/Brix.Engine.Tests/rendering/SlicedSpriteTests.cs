/*
 * Checks that a nine-sliced world sprite takes its extent from SlicedSize, not from its pixels,
 * and stays anchored at its pivot. The rectangle starts at minus pivot times size.
 */
using System.Numerics;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

public class SlicedSpriteTests
{
    /// <summary>
    /// For a size of 1.4x0.3 and a centred pivot the corner is -0.7, -0.15; with pivot x at 1 it is
    /// -1.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -0.7f, -0.15f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0.5f, -1.4f, -0.15f)]
    public void A_sliced_sprite_fills_its_size_around_the_pivot_whatever_its_pixels(float pivotX, float pivotY, float x, float y)
    {
        var host = Host();
        Camera("cam", 0);
        var plate = new Brix.Engine.Core.SceneObject("plate").AddComponent<SpriteRenderer>();
        plate.Sprite = Sprite.Whole("plate", new Texture("t.png", 96, 36), new Vector2(pivotX, pivotY), new Vector4(14, 14, 14, 14));
        plate.SlicedSize = new Vector2(1.4f, 0.3f);

        host.Tick(0.01f);
        var drawn = Assert.Single(host.DrawList.Items.ToArray(), i => i.Source == plate);
        Assert.Equal(new RectF(x, y, 1.4f, 0.3f), drawn.LocalRect);

        // Narrowed (a gauge emptying), it keeps its pivot and changes only its width.
        plate.SlicedSize = new Vector2(0.2f, 0.3f);
        // Read without another tick, so the bounds follow the new size at once. A centred pivot
        // gives x = -0.1.
        Assert.Equal(new RectF(-pivotX * 0.2f, y, 0.2f, 0.3f), plate.LocalBounds);
    }
}
