/*
 * Does vector arithmetic on three ints. The operators and static helpers return new values, while
 * the component setters, the indexer and Set change a vector in place. Distances subtract first
 * and then use sqrMagnitude, so the square root is the only floating-point step. Both Equals
 * overloads and != go through ==, which leaves one definition of equality that GetHashCode has to
 * match.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Three 32-bit integers with component-wise arithmetic.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
#pragma warning disable SA1300, IDE1006 // lower-case names as the game's vector type has them
    public static readonly Vector3Int zero = new(0, 0, 0);
    public static readonly Vector3Int one = new(1, 1, 1);
    public static readonly Vector3Int up = new(0, 1, 0);
    public static readonly Vector3Int down = new(0, -1, 0);
    public static readonly Vector3Int left = new(-1, 0, 0);
    public static readonly Vector3Int right = new(1, 0, 0);

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public int x { get; set; }

    public int y { get; set; }

    public int z { get; set; }

    /// <summary>
    /// Summed in 32-bit ints, so the total has to stay within 2147483647: a lone component of 46340
    /// still fits, 46341 does not.
    /// </summary>
    public readonly int sqrMagnitude => (x * x) + (y * y) + (z * z);

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
#pragma warning restore SA1300, IDE1006

    public int this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException(string.Format(CultureInfo.InvariantCulture, "Invalid Vector3Int index addressed: {0}!", index)),
        };
        set
        {
            switch (index)
            {
                case 0:
                    x = value;
                    break;
                case 1:
                    y = value;
                    break;
                case 2:
                    z = value;
                    break;
                default:
                    throw new IndexOutOfRangeException(string.Format(CultureInfo.InvariantCulture, "Invalid Vector3Int index addressed: {0}!", index));
            }
        }
    }

    public void Set(int newX, int newY, int newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).magnitude;

    public static int DistanceSquared(Vector3Int a, Vector3Int b) => (a - b).sqrMagnitude;

    /// <summary>
    /// Picks per axis, so the result can equal neither input: (1, 5, 0) and (3, 2, 0) give (1, 2,
    /// 0).
    /// </summary>
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));

    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// A step of at most <paramref name="maxDistanceDelta"/> towards the target. The direction is
    /// divided component-wise as integers before scaling, so short diagonal steps can truncate to zero.
    /// </summary>
    public static Vector3Int MoveTowards(Vector3Int current, Vector3Int target, int maxDistanceDelta)
    {
        var delta = target - current;
        // The cast drops the fraction, so a delta of (1, 1, 0) gives 1.
        var m = (int)delta.magnitude;
        // From (0, 0, 0) to (10, 0, 0) with a step of 3, m is 10, the direction (1, 0, 0) and the
        // result (3, 0, 0). The m != 0 test keeps a negative step from dividing by zero when both
        // points are equal.
        if (maxDistanceDelta < m && m != 0)
        {
            return current + ((delta / m) * maxDistanceDelta);
        }

        return target;
    }

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3Int operator *(Vector3Int a, Vector3Int b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3Int operator *(Vector3Int a, int d) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>
    /// Each component truncates towards zero, so -7 / 2 gives -3; a zero d throws
    /// DivideByZeroException.
    /// </summary>
    public static Vector3Int operator /(Vector3Int a, int d) => new(a.x / d, a.y / d, a.z / d);

    public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    public readonly bool Equals(Vector3Int other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector3Int other && this == other;

    /// <summary>
    /// Mixes the three components that == compares, so equal vectors hash alike; (1, 2, 8) gives 1
    /// ^ 8 ^ 2 = 11. Changing a component changes the hash, so a vector must not be altered while
    /// it serves as a key.
    /// </summary>
    public override readonly int GetHashCode() => x ^ (y << 2) ^ (z >> 2);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x, y, z);

    public readonly string ToString(string format) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x.ToString(format, CultureInfo.InvariantCulture), y.ToString(format, CultureInfo.InvariantCulture), z.ToString(format, CultureInfo.InvariantCulture));
}
