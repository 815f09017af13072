
using System.Numerics;

namespace Brix.Core.Framework;

public static class IVector2Extensions
{
    /// <summary>
    /// The point at <paramref name="dist"/> from A on the perpendicular to AB through A, on the far
    /// side of C (the side C is not on). Equal A and B give a not-a-number point.
    /// </summary>
    public static Vector2 GetPerpendicularPoint(Vector2 a, Vector2 b, Vector2 c, float dist)
    {
        var d = Vector2.Distance(a, b);
        if (d == 0)
        {
            Log.Debug("Perpendicular point of equal points");
        }

        var u = (a - b) / d * dist;
        var first = new Vector2(a.X + u.Y, a.Y - u.X);
        var second = new Vector2(a.X - u.Y, a.Y + u.X);
        return Vector2.DistanceSquared(first, c) > Vector2.DistanceSquared(second, c) ? first : second;
    }
}
