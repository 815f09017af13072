namespace Brix.Core.Framework;

public static class IntExtensions
{
    /// <summary>Whether bit (pos mod 32) of b is set.</summary>
    public static bool IsBitSet(this int b, int pos) => (b & (1 << (pos & 31))) != 0;
}
