using System.Numerics;
using Brix.Engine.Platform;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Where the next damage number sits around its hit point: still a random point within the scatter on each axis,
/// but drawn in turn from the eight outer cells of a 3 x 3 grid in an order where no two successive cells touch, so
/// a burst of hits on one fighter rings its hit point instead of piling onto one spot.
/// </summary>
public sealed class DamageNumberScatter
{
    // Cells by row and column (0 1 2 / 3 4 5 / 6 7 8); the centre is left out as it touches every other cell.
    private static readonly int[] Order = [0, 2, 3, 5, 6, 8, 1, 7];

    private readonly float _offset;
    private int _next;

    public DamageNumberScatter(float offset)
    {
        _offset = offset;
    }

    /// <summary>The offset of the next number; both axes within [-offset, offset].</summary>
    public Vector3 Next()
    {
        var cell = Order[_next];
        _next = (_next + 1) % Order.Length;
        var size = 2 * _offset / 3;
        var x = -_offset + ((cell % 3) + EngineRandom.Range(0f, 1f)) * size;
        var y = -_offset + ((cell / 3) + EngineRandom.Range(0f, 1f)) * size;
        return new Vector3(Math.Clamp(x, -_offset, _offset), Math.Clamp(y, -_offset, _offset), 0);
    }
}
